/*
 * Draws the emblem of a tab button by adding child nodes to it, so no emblem sprites are needed.
 * Add picks the drawing from the tab's number and the helpers place the shapes around the centre
 * of their parent. The shapes are filled with raycast off, so a tap on the emblem still reaches
 * the button beneath. Nothing is cleared first: calling Add twice on one button would stack two
 * emblems.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The emblems of the five tab buttons, drawn from rounded shapes and a mark.</summary>
internal static class TabIcons
{
    private const float TabCaptionWidth = 120f;

    public static void Add(SceneObject button, int tab)
    {
        // Four tabs have an emblem of their own; any other number falls to the locked look.
        switch (tab)
        {
            case TabMainUI.ConstructTab:
                // Gives bars of 48 by 12 with a corner radius of 6.
                Plus(button, 48f, 12f);
                break;
            case TabMainUI.UpgradeTab:
                TabWidgets.Text(button, "Mark", new Vector2(90f, 80f), new Vector2(0f, 2f), 60f, Theme.ButtonText, bold: true).Show(StringValues.Tabs.UPGRADE_MARK);
                break;
            case TabMainUI.MissionTab:
                Clipboard(button);
                break;
            case TabMainUI.ResearchTab:
                Flask(button);
                break;
            // The padlock is raised by 12 so that the caption fits: at scale 1.1 its body ends at
            // y -10, and the caption box starts at -14. Its holes are painted in TabIdle, so they
            // look cut out only on a background of that colour.
            default:
                // A bare padlock tells a new player nothing: the caption says the tab is still to come.
                TabWidgets.Padlock(button, new Vector2(0f, 12f), 1.1f, Theme.MutedText, Theme.TabIdle);
                TabWidgets.Text(button, "Caption", new Vector2(TabCaptionWidth, 28f), new Vector2(0f, -28f), 20f, Theme.MutedText, bold: true)
                    .Show(StringValues.Tabs.SEARCH_SOON);
                break;
        }
    }

    /// <summary>A plus of two bars: the mark of building something new.</summary>
    public static void Plus(SceneObject parent, float length, float thickness)
    {
        // Half the thickness as radius makes the ends of both bars fully round.
        var across = LayoutKit.Node("PlusAcross", parent, new Vector2(length, thickness), Vector2.Zero);
        TabWidgets.Fill(across, Theme.ButtonText, thickness / 2f, raycast: false);
        var up = LayoutKit.Node("PlusUp", parent, new Vector2(thickness, length), Vector2.Zero);
        TabWidgets.Fill(up, Theme.ButtonText, thickness / 2f, raycast: false);
    }

    // A round-bellied flask half full: research.
    private static void Flask(SceneObject parent)
    {
        // The neck reaches down to y 5 and the belly up to y 12, so they overlap by 7 and read as
        // one outline.
        var neck = LayoutKit.Node("Neck", parent, new Vector2(16f, 26f), new Vector2(0f, 18f));
        TabWidgets.Fill(neck, Theme.BodyText, 4f, raycast: false);
        var lip = LayoutKit.Node("Lip", parent, new Vector2(26f, 7f), new Vector2(0f, 31f));
        TabWidgets.Fill(lip, Theme.BodyText, 3.5f, raycast: false);
        var belly = LayoutKit.Node("Belly", parent, new Vector2(48f, 44f), new Vector2(0f, -10f));
        TabWidgets.Fill(belly, Theme.BodyText, 22f, raycast: false);
        // A child of the belly, so its offset counts from the belly's centre: -6 there is -16 on
        // the button.
        var liquid = LayoutKit.Node("Liquid", belly, new Vector2(38f, 22f), new Vector2(0f, -6f));
        TabWidgets.Fill(liquid, Theme.StepGaugeFill, 11f, raycast: false);
        var bubble = LayoutKit.Node("Bubble", belly, new Vector2(8f, 8f), new Vector2(-8f, 8f));
        TabWidgets.Fill(bubble, Theme.StepGaugeFill, 4f, raycast: false);
    }

    // A clipboard with three ticked lines: the missions.
    private static void Clipboard(SceneObject parent)
    {
        var board = LayoutKit.Node("Board", parent, new Vector2(46f, 56f), new Vector2(0f, -2f));
        TabWidgets.Fill(board, Theme.BodyText, 8f, raycast: false);
        // Centred on the board's top edge (half of 56 is 28), so half of the clip sticks out above
        // it.
        var clip = LayoutKit.Node("Clip", board, new Vector2(22f, 10f), new Vector2(0f, 28f));
        TabWidgets.Fill(clip, Theme.TabAccent, 4f, raycast: false);
        for (var i = 0; i < 3; i++)
        {
            // Steps down from the top line: y is 12, -1 and -14 for i 0, 1 and 2. The dot and its
            // line share it, which keeps them level.
            var y = 12f - (i * 13f);
            var dot = LayoutKit.Node("Tick" + i, board, new Vector2(7f, 7f), new Vector2(-13f, y));
            TabWidgets.Fill(dot, Theme.BuildButton, 3.5f, raycast: false);
            var line = LayoutKit.Node("Line" + i, board, new Vector2(20f, 5f), new Vector2(6f, y));
            TabWidgets.Fill(line, Theme.TabIdle, 2.5f, raycast: false);
        }
    }
}
