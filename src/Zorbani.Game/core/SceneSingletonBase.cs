using Zorbani.Engine.Core;

namespace Zorbani.Game.Core;

/// <summary>Common base of the scene singletons, so that all of an object's singletons can be re-pointed at once.</summary>
public abstract class SceneSingletonBase : Component
{
    public abstract bool AllowMultiInstance { get; }

    public abstract void SetAsSingleton(bool set);
}
