/*
 * Names the screen edge for a banner; AdmobManager requests Bottom.
 */
namespace Zorbani.Game.Services.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
