using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>Checks every label on screen at each stop of a run; a label showing a text already checked is passed over.</summary>
internal sealed class LabelSurvey(GameHost host, Language language)
{
    private readonly HashSet<(string, string)> seen = [];
    private readonly List<TextLabel> labels = [];

    public List<Misfit> Misfits { get; } = [];

    /// <summary>How many texts were laid out, to show that the run reached its screens.</summary>
    public int Checked { get; private set; }

    public void Look(string stop)
    {
        labels.Clear();
        host.FindComponents(labels);
        foreach (var label in labels)
        {
            var text = label.Text;
            if (text.Length == 0 || !seen.Add((label.SceneObject.Path, text)))
            {
                continue;
            }

            Checked++;
            if (LabelFit.Check(label, text, stop, language) is { } misfit)
            {
                Misfits.Add(misfit);
            }
        }
    }
}
