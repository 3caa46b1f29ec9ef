namespace Zorbani.Game.UIKit;

/// <summary>
/// The popups in the order they opened, so the back key closes only the one on top (a message box over the save
/// popup closes alone, and the second press closes the save popup) and the HUD knows when the screen is taken.
/// </summary>
public partial class UEPopup
{
    private static readonly List<UEPopup> Opened = [];
    private static int backKeyFrame = -1;
    private static UEPopup? backKeyTarget;

    /// <summary>A popup that takes the screen while up; a toast does not (it takes no touches and no back key).</summary>
    public virtual bool IsModal => true;

    /// <summary>An indicator over the popup below, which keeps the back key (closing that popup drops its wait).</summary>
    public virtual bool PassesBackKey => !IsModal;

    /// <summary>The popup the back key goes to: the last opened one that is showing (not hiding) and keeps the key, or null.</summary>
    public static UEPopup? BackKeyOwner
    {
        get
        {
            for (var i = Opened.Count - 1; i >= 0; i--)
            {
                if (Opened[i] is { PassesBackKey: false, showing: true } popup)
                {
                    return popup;
                }
            }

            return null;
        }
    }

    /// <summary>Some popup that takes the screen is up, showing or still hiding.</summary>
    public static bool HasModalPopup
    {
        get
        {
            foreach (var popup in Opened)
            {
                if (popup.IsModal)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static void ResetStack()
    {
        Opened.Clear();
        backKeyFrame = -1;
        backKeyTarget = null;
    }

    // Chosen once a frame, before any popup acts on the key: the one closed first must not hand it to the next.
    private bool IsBackKeyTarget()
    {
        var frame = Time.FrameCount;
        if (frame != backKeyFrame)
        {
            backKeyFrame = frame;
            backKeyTarget = BackKeyOwner;
        }

        return backKeyTarget == this;
    }
}
