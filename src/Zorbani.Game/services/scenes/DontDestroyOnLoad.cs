using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Scenes;

/// <summary>
/// Keeps the intro scene's manager object alive across scene loads. When the intro scene is loaded again, the new
/// manager object destroys itself as it wakes; put this component first on the object, so the managers after it
/// never wake and the first object's managers stay the registered ones.
/// </summary>
public sealed class DontDestroyOnLoad : SceneSingleton<DontDestroyOnLoad>
{
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        base.Awake();
    }

    protected override void Start() => SceneObject.KeepAcrossSceneLoads = true;
}
