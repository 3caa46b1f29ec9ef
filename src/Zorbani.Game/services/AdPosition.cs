/*
 * Selects the screen edge a house banner's strip is opened at.
 */
namespace Zorbani.Game.Services;

public enum AdPosition
{
    Top,
    Bottom,
}
