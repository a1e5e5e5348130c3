/*
 * Tells how loading or showing an ad ended; LocalReports builds event names from it.
 */
namespace Mishap.Platform.Outside;

public enum AdOutcome
{
    Load,
    LoadFail,
    Show,
    ShowFail,
}
