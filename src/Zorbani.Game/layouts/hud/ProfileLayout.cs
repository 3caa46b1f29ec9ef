/*
 * Builds the profile card under the HUD root and returns the PlanetProfileUI that holds its labels
 * and gauges. Attach creates that object before the children, because the ranking button binds one
 * of its methods, then fills its fields as the parts are made and adds it to the card last.
 * Positions inside the card are measured from its top left corner.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>
/// The planet profile card: the planet's name and the ranking button on top, the day and year with their gauges,
/// and the population with its gauge.
/// </summary>
internal static class ProfileLayout
{
    /// <summary>
    /// From x 16 the card reaches 560 on the canvas, which leaves 56 free before the side buttons
    /// at 616.
    /// </summary>
    private const float Width = 544f;
    private const float Height = 150f;

    public static PlanetProfileUI Attach(SceneObject hud)
    {
        var card = HudKit.Box("Profile", hud, 16f, 100f, Width, Height);
        HudKit.Face(card, Theme.HudPanel, 24f, Sprites.Panel);
        card.AddComponent(new AlphaGroup());
        // Start and end are both 1, so played as built the tween leaves the card opaque.
        var fade = card.AddComponent(new STweenAlpha { start = 1f, end = 1f, duration = 0.3f, loopCount = 1 });
        var ui = new PlanetProfileUI { tweenAlpha = fade };

        ui.planetNameText = HudKit.Text(card, "PlanetName", 22f, 10f, 300f, 44f, 32f, Theme.TitleText, TextAlignment.MiddleLeft);
        ui.planetNameText.Bold = true;

        // Placed from the right edge: 544 - 196 = 348, and 180 wide it ends at 528, 16 short of
        // the card's edge.
        var ranking = HudKit.Box("RankingButton", card, Width - 196f, 12f, 180f, 42f);
        HudKit.Button(ranking, Theme.RoundButton, 21f, ui.OnClickLeaderboard, Sprites.ButtonSecondary);
        HudKit.Text(ranking, "Caption", 14f, 0f, 70f, 42f, 22f, Theme.HudSubText, TextAlignment.MiddleLeft).ShrinkToFit().Show(StringValues.Common.BTN_RANKING);
        ui.rankingText = HudKit.Text(ranking, "RankingText", 74f, 0f, 94f, 42f, 24f, Theme.BodyText, TextAlignment.MiddleRight).ShrinkToFit();
        ui.rankingText.Bold = true;

        ui.planetDayText = HudKit.Text(card, "DayText", 22f, 58f, 102f, 36f, 24f, Theme.BodyText, TextAlignment.MiddleLeft).ShrinkToFit();
        ui.dayProgressImage = HudKit.Gauge(card, "DayGauge", 134f, 70f, 150f, 14f, Theme.DayGauge);
        ui.planetYearText = HudKit.Text(card, "YearText", 304f, 58f, 70f, 36f, 24f, Theme.BodyText, TextAlignment.MiddleLeft).ShrinkToFit();
        ui.yearProgressImage = HudKit.Gauge(card, "YearGauge", 374f, 70f, 150f, 14f, Theme.YearGauge);

        HudKit.Icon(card, Sprites.IconPopulation, 16f, 100f, 42f);
        ui.populationText = HudKit.Text(card, "PopulationText", 64f, 100f, 150f, 42f, 26f, Theme.BodyText, TextAlignment.MiddleLeft);
        ui.populationText.Bold = true;
        // Ends at 216 + 308 = 524, level with the year gauge's right end (374 + 150).
        ui.popGage = HudKit.Gauge(card, "PopulationGauge", 216f, 114f, 308f, 16f, Theme.PopulationGauge);

        card.AddComponent(ui);
        return ui;
    }
}
