namespace Zorbani.Game.Services.Resources;

/// <summary>Effect assets by name ("FX/FX_" + name).</summary>
public enum FX
{
    Confetti = 0,
}
