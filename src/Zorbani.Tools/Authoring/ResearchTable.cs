using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Authoring;

/// <summary>
/// Research prices and times grow with the square of the level. Each research is paid in exactly one currency,
/// because the start request charges one and the affordability test checks every priced one.
/// </summary>
internal static class ResearchTable
{
    public static Table Researches() => new("Research",
    [
        // Calendar speed is the premium research: jewels, ten levels, the calendar twice as fast at the top.
        new ResearchData
        {
            id = ResearchID.SPEED_UP, name = "시간 가속", desc = "게임 속도 {0}% 증가",
            init_price_jewel = 20, init_time = 300, max_lv = 10, inc_value = 10, inc_price = 10, inc_time = 120,
        },
        // Coins are researched with resources and resources with coins, so neither stockpile sits idle.
        new ResearchData
        {
            id = ResearchID.COIN_UP, name = "코인 생산", desc = "코인 생산량 {0}% 증가",
            init_price_res = 500, init_time = 60, max_lv = 30, inc_value = 5, inc_price = 5000, inc_time = 90,
        },
        new ResearchData
        {
            id = ResearchID.RES_UP, name = "자원 생산", desc = "자원 생산량 {0}% 증가",
            init_price_coin = 500, init_time = 60, max_lv = 30, inc_value = 5, inc_price = 5000, inc_time = 90,
        },
        new ResearchData
        {
            id = ResearchID.RESEARCH_UP, name = "연구 효율", desc = "연구 속도 {0}% 증가",
            init_price_coin = 1000, init_time = 120, max_lv = 20, inc_value = 5, inc_price = 8000, inc_time = 120,
        },
        // Ten more minutes of rest per level, up to four hours on top of the base five minutes.
        new ResearchData
        {
            id = ResearchID.REST_UP, name = "휴식 연장", desc = "최대 휴식 시간 {0}초 증가",
            init_price_res = 1000, init_time = 180, max_lv = 24, inc_value = 600, inc_price = 6000, inc_time = 150,
        },
    ]);
}
