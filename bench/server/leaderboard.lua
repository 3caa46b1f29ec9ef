-- Each wrk thread reads the 100 rows around its own player, as the game loads them.
local next_thread = 1

function setup(thread)
  local tokens = {}
  for line in io.lines(os.getenv("TOKENS")) do tokens[#tokens + 1] = line end
  thread:set("token", tokens[(next_thread - 1) % #tokens + 1])
  next_thread = next_thread + 1
end

function init(args)
  wrk.headers["Authorization"] = "Bearer " .. token
end

function request()
  return wrk.format("GET", os.getenv("BOARD_PATH") or "/leaderboard/around?count=100")
end
