using Zorbani.Engine.Core;
using Zorbani.Game.Core;

namespace Zorbani.Game.UIKit;

public partial class UEPopup
{
    /// <summary>Creates the layout asset at <paramref name="path"/> and returns its component of type T.</summary>
    public static T GetInstantiateComponent<T>(string path)
        where T : Component =>
        GetInstantiateComponent<T>(GameContext.Host.Layouts.Build(path));

    /// <summary>Attaches a freshly built layout tree and returns its component of type T.</summary>
    public static T GetInstantiateComponent<T>(SceneObject layout)
        where T : Component
    {
        var obj = GameContext.Host.Instantiate(layout);
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"Layout '{obj.Name}' has no {typeof(T).Name}.");
    }

    /// <summary>Hides every popup in the scene with the default animation.</summary>
    public static void HideAll()
    {
        foreach (var p in FindAll())
        {
            p.Hide(DEFAULT_TWEEN_DURATION, true);
        }
    }

    /// <summary>Removes every popup at once, without animation.</summary>
    public static void HideAllForReset()
    {
        foreach (var p in FindAll())
        {
            p.SceneObject.Destroy();
        }
    }

    private static List<UEPopup> FindAll()
    {
        var list = new List<UEPopup>();
        GameContext.Host.FindComponents(list);
        return list;
    }
}
