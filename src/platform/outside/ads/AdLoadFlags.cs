/*
 * Selects kinds of ad to load, each flag being 1 shifted left by its AdKind value.
 */
namespace Mishap.Platform.Outside;

[Flags]
public enum AdLoadFlags
{
    Interstitial = 1,
    Rewarded = 2,
    CrossPromo = 4,
    Banner = 8,
    All = -1,
}
