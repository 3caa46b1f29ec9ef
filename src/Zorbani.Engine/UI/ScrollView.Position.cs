using System.Numerics;

namespace Zorbani.Engine.UI;

public sealed partial class ScrollView
{
    public Vector2 NormalizedPosition { get; set; }

    public float HorizontalNormalizedPosition { get; set; }

    public float VerticalNormalizedPosition { get; set; }
}
