-- Score reports as the game sends one each game day, by the players scale.sh seeded with tokens
-- ("bench-token-i", i from 1 to TOKENS): each wrk thread takes every THREADS-th player in turn, and each pass
-- over its players reports one more than the last, so every report raises a best and moves it on the board.
local next_thread = 0

function setup(thread)
  thread:set("first", next_thread)
  next_thread = next_thread + 1
end

function init(args)
  tokens = tonumber(os.getenv("TOKENS"))
  threads = tonumber(os.getenv("THREADS"))
  at = first
  pass = 0
end

function request()
  local i = at + 1
  at = at + threads
  if at >= tokens then
    at = first
    pass = pass + 1
  end
  local score = (i * 7919) % 4000000 + pass + 1
  return wrk.format("POST", "/leaderboard/scores",
    { ["Authorization"] = "Bearer bench-token-" .. i, ["Content-Type"] = "application/json" },
    '{"score":' .. score .. '}')
end
