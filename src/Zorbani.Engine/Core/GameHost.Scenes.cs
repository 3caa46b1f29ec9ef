using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Core;

public sealed partial class GameHost
{
    private string? pendingScene;

    /// <summary>
    /// Replaces every root object not kept across loads by the scene's objects. Inside a frame the load happens
    /// once the frame has ended; outside a frame at once.
    /// </summary>
    public void LoadScene(string name)
    {
        if (Scenes.Find(name) is null)
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        if (inFrame)
        {
            pendingScene = name;
            return;
        }

        LoadSceneNow(name);
    }

    private void ApplyPendingSceneLoad()
    {
        if (pendingScene is null)
        {
            return;
        }

        var name = pendingScene;
        pendingScene = null;
        LoadSceneNow(name);
    }

    private void LoadSceneNow(string name)
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossSceneLoads)
            {
                DestroyNow(root);
            }
        }

        CurrentScene = name;
        Scenes.Find(name)!(this);
    }
}
