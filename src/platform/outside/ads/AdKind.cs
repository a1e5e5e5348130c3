/*
 * Names the kinds of ad, whose values 0 to 3 index LocalAdService's slots.
 */
namespace Mishap.Platform.Outside;

public enum AdKind
{
    Interstitial,
    Rewarded,
    CrossPromo,
    Banner,
}
