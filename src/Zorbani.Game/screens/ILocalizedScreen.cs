namespace Zorbani.Game.Screens;

/// <summary>
/// A screen component that composes texts at run time (numbers, names, "레벨 3") and keeps what it showed to skip
/// unchanged ones. After a change of language it forgets that and composes them again, keeping its other state.
/// </summary>
public interface ILocalizedScreen
{
    void ComposeTexts();
}
