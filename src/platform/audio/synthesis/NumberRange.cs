using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>Range checks for the numbers of a sound, since a fault found while rendering has nobody to tell.</summary>
internal static class NumberRange
{
    public static float Within(this DataNode node, float least, float most) =>
        node.Number >= least && node.Number <= most ? node.Number : throw node.Fault($"{node} is not between {least} and {most}");
}
