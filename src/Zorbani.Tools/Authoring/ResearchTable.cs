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
            id = ResearchID.SPEED_UP, name = "시간 가속", desc = "게임 속도 {0}% 증가", name_en = "Time Warp", desc_en = "Game speed +{0}%",
            init_price_jewel = 20, init_time = 300, max_lv = 10, inc_value = 10, inc_price = 10, inc_time = 600,
        },
        // Coins are researched with resources and resources with coins, so neither stockpile sits idle.
        new ResearchData
        {
            id = ResearchID.COIN_UP, name = "코인 생산", desc = "코인 생산량 {0}% 증가", name_en = "Coin Output", desc_en = "Coin output +{0}%",
            init_price_res = 500, init_time = 60, max_lv = 250, inc_value = 0.5f, inc_price = 200, inc_time = 2,
        },
        new ResearchData
        {
            id = ResearchID.RES_UP, name = "자원 생산", desc = "자원 생산량 {0}% 증가", name_en = "Resource Output", desc_en = "Resource output +{0}%",
            init_price_coin = 500, init_time = 60, max_lv = 250, inc_value = 0.5f, inc_price = 200, inc_time = 2,
        },
        new ResearchData
        {
            id = ResearchID.RESEARCH_UP, name = "연구 효율", desc = "연구 속도 {0}% 증가", name_en = "Research Speed", desc_en = "Research speed +{0}%",
            init_price_coin = 1000, init_time = 120, max_lv = 250, inc_value = 4, inc_price = 200, inc_time = 2,
        },
        // Six more minutes of rest per level: at the top the cap covers an eight-hour night.
        new ResearchData
        {
            id = ResearchID.REST_UP, name = "휴식 연장", desc = "최대 휴식 시간 {0}초 증가", name_en = "Longer Rest", desc_en = "Max rest time +{0}s",
            init_price_res = 1000, init_time = 180, max_lv = 200, inc_value = 144, inc_price = 600, inc_time = 2,
        },
    ]);
}
