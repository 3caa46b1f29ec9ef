namespace Zorbani.Game.UIKit;

/// <summary>The paging axis of a <see cref="UECenterOnChild"/>.</summary>
public enum SnapDirection
{
    Horizontal = 0,
    Vertical = 1,
}
