/*
 * Fills a layout registry for the tests, with the game's own catalogue first and then bare scene
 * objects under the paths still free. Each fallback is a factory delegate, so registering one
 * builds no object yet.
 */
using Zorbani.Engine.Core;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

internal sealed partial class GameFixture
{
    // Stand-ins for layout assets that are authored elsewhere, used only where the real ones are missing.
    private static void RegisterLayouts(LayoutRegistry layouts)
    {
        // Must come first: the checks below only see paths already taken, so a fallback registered
        // earlier would claim its path before the catalogue.
        LayoutCatalog.RegisterAll(layouts);
        if (!layouts.Contains(GetRewardPop.LayoutPath))
        {
            layouts.Register(GetRewardPop.LayoutPath, static () =>
            {
                var root = new SceneObject("GetRewardPop");
                root.AddComponent(new GetRewardPop());
                return root;
            });
        }

        // ConfettiCount finds the effect by this object name, not by the layout path.
        Register(layouts, "FX/FX_Confetti", static () => new SceneObject("FX_Confetti"));
        Register(layouts, "Planets/PL_EARTH", static () =>
        {
            var root = new SceneObject("PL_EARTH");
            var body = root.AddChild(new SceneObject("Body"));
            root.AddComponent(new Planet { planetBody = body.Transform });
            return root;
        });
        foreach (var kind in SpecFixture.Kinds)
        {
            // Not static, because it captures kind; each loop pass has its own variable, so every
            // factory keeps its own building kind.
            Register(layouts, "Buildings/BD_" + kind, () =>
            {
                var root = new SceneObject("BD_" + kind) { Tag = "Building" };
                root.AddComponent(new Building());
                return root;
            });
        }
    }

    private static void Register(LayoutRegistry layouts, string path, Func<SceneObject> build)
    {
        if (!layouts.Contains(path))
        {
            layouts.Register(path, build);
        }
    }
}
