/*
 * Fixed interface colours, given as red, green and blue fractions from 0 to 1 with no alpha
 * argument, which makes them opaque.
 */
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

public static partial class Theme
{
    public static readonly Color LevelBadge = new(0.1f, 0.13f, 0.24f);
    public static readonly Color ResearchFinishHover = new(1f, 0.8f, 0.38f);
    public static readonly Color ResearchFinishText = new(0.2f, 0.13f, 0.02f);
    public static readonly Color MissionGaugeFill = new(0.3f, 0.8f, 0.5f);
    public static readonly Color LockedNoticeFill = new(0.15f, 0.19f, 0.32f);
}
