-- Each wrk thread commits a 60 KB saved game as its own player, on top of the version its last commit
-- answered, so every commit is a plain update (no conflict). Run with as many connections as threads.
local threads = {}
local next_thread = 1

function setup(thread)
  local tokens = {}
  for line in io.lines(os.getenv("TOKENS")) do tokens[#tokens + 1] = line end
  thread:set("token", tokens[next_thread])
  next_thread = next_thread + 1
  threads[#threads + 1] = thread
end

function init(args)
  version = 0
  played = 0
  conflicts = 0
  -- 81920 base64 characters are 61440 bytes.
  data = string.rep("QUJD", 20480)
  wrk.headers["Authorization"] = "Bearer " .. token
  wrk.headers["Content-Type"] = "application/json"
end

function request()
  played = played + 1000
  local body = '{"baseVersion":' .. version .. ',"playedMs":' .. played .. ',"description":"bench","data":"' .. data .. '"}'
  return wrk.format("PUT", "/saves/FS_SAVE", nil, body)
end

function response(status, headers, body)
  local v = body:match('"current":{[^}]*"version":(%d+)')
  if v then version = tonumber(v) end
  if body:find('"conflict":true', 1, true) then conflicts = conflicts + 1 end
end

function done(summary, latency, requests)
  local total = 0
  for _, t in ipairs(threads) do total = total + t:get("conflicts") end
  io.write(string.format("conflicts: %d\n", total))
end
