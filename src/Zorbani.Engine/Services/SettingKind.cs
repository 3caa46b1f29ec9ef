/*
 * Selects which field of a SettingEntry counts and which JSON name it is saved under.
 */
namespace Zorbani.Engine.Services;

internal enum SettingKind
{
    Int,
    Float,
    Text,
}
