using Zorbani.Engine.Core;
using Zorbani.Game.Anim;

namespace Zorbani.Game.UIKit;

/// <summary>A page dot whose lit image fades in and out, over the duration set on its tween.</summary>
public class UEIndicatorItem : Component
{
    public STweenAlpha? onImage;

    public void OnOff(bool on)
    {
        if (on)
        {
            onImage?.Begin(0f, 1f, SimpleTweenerEx.EasingType.LinearEasing);
        }
        else
        {
            onImage?.Begin(1f, 0f, SimpleTweenerEx.EasingType.LinearEasing);
        }
    }
}
