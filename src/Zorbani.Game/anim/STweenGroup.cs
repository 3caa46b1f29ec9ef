namespace Zorbani.Game.Anim;

/// <summary>Starts or restores a list of tweens, in order.</summary>
public sealed class STweenGroup : STween
{
    public STween[] stweens = [];

    // A group that lists itself (directly or through another group) would otherwise recurse without end.
    private bool busy;

    public override void Begin()
    {
        if (busy)
        {
            return;
        }

        busy = true;
        try
        {
            foreach (var t in stweens)
            {
                t?.Begin();
            }
        }
        finally
        {
            busy = false;
        }
    }

    public override void Restore()
    {
        if (busy)
        {
            return;
        }

        busy = true;
        try
        {
            foreach (var t in stweens)
            {
                t?.Restore();
            }
        }
        finally
        {
            busy = false;
        }
    }
}
