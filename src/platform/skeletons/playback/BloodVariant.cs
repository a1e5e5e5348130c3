using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>The endings by which a clip's name asks for its blood in black, or left out.</summary>
internal static class BloodVariant
{
    private const string Black = "_heixue", None = "_meixue";

    public static readonly Colour BlackBlood = new(0.13f, 0.1f, 0.17f);

    public static bool IsBlack(string clip) => clip.EndsWith(Black, StringComparison.Ordinal);

    public static bool IsBloodless(string clip) => clip.EndsWith(None, StringComparison.Ordinal);

    public static string Plain(string clip) => IsBlack(clip) || IsBloodless(clip) ? clip[..clip.LastIndexOf('_')] : clip;
}
