using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A named sound or piece of music. Its length is known at once; its samples are made only when wanted.</summary>
public sealed class AudioClip : IResource<AudioClip>
{
    private readonly SoundBank bank;
    private readonly IComposition composition;

    internal AudioClip(string name, IComposition composition, SoundBank bank) =>
        (Name, this.composition, this.bank) = (name, composition, bank);

    public string Name { get; }
    public ClipKind Kind => composition.Kind;

    /// <summary>In seconds.</summary>
    public float Length => composition.Length;

    /// <summary>The loudness that the samples are brought to, in decibels of full scale.</summary>
    public float TargetLoudness => Mastering.Target(Kind) + composition.Trim;

    public static AudioClip Read(DataNode node, ResourceLibrary resources) => SoundBank.Of(resources).Clip(node);

    /// <summary>Makes the mono samples afresh. Slow: never call it within a frame.</summary>
    public short[] Render() => Mastering.Finish(composition.Render(), Length, Kind != ClipKind.Effect, TargetLoudness);

    /// <summary>The samples if they are ready; otherwise null, and they are made in the background.</summary>
    internal short[]? Fetch() => bank.Samples.Fetch(this);

    public override string ToString() => Name;
}
