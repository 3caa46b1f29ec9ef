using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Core;

public sealed partial class GameHost
{
    private string? pendingScene;
    private bool loadingScene;

    /// <summary>
    /// Replaces every root object not kept across loads by the scene's objects. Inside a frame (or a pause
    /// notice, or another scene's building) the load happens once that has ended; otherwise at once.
    /// </summary>
    public void LoadScene(string name)
    {
        if (Scenes.Find(name) is null)
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        pendingScene = name;
        if (!inFrame)
        {
            ApplyPendingSceneLoad();
        }
    }

    private void ApplyPendingSceneLoad()
    {
        // A builder whose objects ask for another scene while waking gets that load right after it has finished.
        if (loadingScene)
        {
            return;
        }

        loadingScene = true;
        try
        {
            while (pendingScene is not null)
            {
                var name = pendingScene;
                pendingScene = null;
                LoadSceneNow(name);
            }
        }
        finally
        {
            loadingScene = false;
        }
    }

    private void LoadSceneNow(string name)
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossSceneLoads)
            {
                root.Destroy();
            }
        }

        ApplyDestroys();
        CurrentScene = name;
        try
        {
            Scenes.Find(name)!(this);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' failed to build: {e}");
        }
    }
}
