/*
 * Tells which device the game acts for; Desktop, being zero, is the default.
 */
namespace Mishap.Platform.Outside;

public enum DeviceKind
{
    Desktop,
    Android,
    Ios,
}
