-- Score reports as the game sends one each game day, by the players scale.sh seeded with tokens
-- ("bench-token-i", i from 1 to TOKENS): each wrk thread takes every THREADS-th player in turn, and each pass
-- over its players reports one more than the last, so every report raises a best and moves it on the board.
-- With PAUSE_MS (above 0) each connection waits a random 0 to 2 x PAUSE_MS before its next report, as a crowd of
-- players does between game days, so the load is set by the clients and not by how fast the server answers.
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
  math.randomseed(first + 1)
end

-- Defined only when asked for: wrk times every request through its timer once a script has a delay().
local pause = tonumber(os.getenv("PAUSE_MS") or "0")
if pause > 0 then
  function delay()
    return math.random(0, 2 * pause)
  end
end

function request()
  local i = at + 1
  at = at + threads
  if at >= tokens then
    at = first
    pass = pass + 1
  end
  local score = (i * 7919) % 40000 + pass + 1
  return wrk.format("POST", "/leaderboard/scores",
    { ["Authorization"] = "Bearer bench-token-" .. i, ["Content-Type"] = "application/json" },
    '{"score":' .. score .. '}')
end
