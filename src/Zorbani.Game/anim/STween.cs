using Zorbani.Engine.Core;

namespace Zorbani.Game.Anim;

/// <summary>Common base of the tween components, so that layouts can list tweens of any value type together.</summary>
public class STween : Component
{
    public virtual void Begin()
    {
    }

    public virtual void Restore()
    {
    }
}
