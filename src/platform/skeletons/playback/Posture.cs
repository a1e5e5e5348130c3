/*
 * Solves each bone's place, tint and visibility on demand and keeps the results until Invalidate.
 * Reading a bone runs Solve, which samples its channels through Mixture and reads the parent,
 * limb, gaze and caster bones, solving those in turn. Advance moves the clock and the spin;
 * whoever changes the tracks or their times has to call Invalidate, or bones already solved keep
 * their old pose.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>Where the bones are, given what the tracks play. Each is worked out when first asked for.</summary>
/// <param name="alive">Whether oscillators and blinking take part.</param>
internal sealed class Posture(Rig rig, List<TrackEntry?> tracks, bool alive = true)
{
    private const float BlinkEvery = 3.7f, BlinkLength = 0.11f;

    /// <summary>
    /// Only the first PartCount bones have a state; swatches and the cut lie above that and can
    /// only be sampled.
    /// </summary>
    private readonly BoneState[] states = new BoneState[rig.PartCount];
    private readonly bool[] solved = new bool[rig.PartCount];

    public float Clock { get; private set; }

    /// <summary>Keeps a crowd from blinking in step.</summary>
    public float BlinkPhase { get; set; }

    public ref readonly BoneState this[int bone]
    {
        get
        {
            // Marked first, so that two bones reaching for each other settle for the last frame's places.
            if (!solved[bone])
            {
                solved[bone] = true;
                Solve(rig.Bones[bone]);
            }
            return ref states[bone];
        }
    }

    public void Invalidate() => Array.Clear(solved);

    /// <summary>
    /// Spin adds up from frame to frame: 350 degrees with 90 a second for 0.2 s gives 368, kept as
    /// 8. Without spin a bone rights itself at once, but one on the stage holds its angle until
    /// Unspin.
    /// </summary>
    public void Advance(float seconds)
    {
        Clock += seconds;
        for (int bone = 0; bone < states.Length; bone++)
        {
            float spin = Sample(bone, Channel.Spin).Number;
            bool rights = spin == 0 && rig.Bones[bone].Role != BoneRole.Stage;
            states[bone].Spun = rights ? 0 : (states[bone].Spun + spin * seconds) % 360;
        }
        Invalidate();
    }

    /// <summary>Turns back whatever an earlier clip had set spinning.</summary>
    public void Unspin()
    {
        for (int bone = 0; bone < states.Length; bone++)
        {
            if (Sample(bone, Channel.Spin).Number == 0) states[bone].Spun = 0;
        }
    }

    /// <summary>
    /// Starts from the rest value and lays each track over it in list order, so later tracks have
    /// the last word. Blending positions on different anchors may solve other bones on the way.
    /// </summary>
    public ChannelValue Sample(int bone, Channel channel)
    {
        var value = rig.RestOf(bone, channel);
        var mixture = new Mixture(this, new Address(bone, channel), rig.Bones[bone].Role);
        foreach (var entry in tracks) value = mixture.Over(value, entry);
        return value;
    }

    public Matrix3x2 Place(int bone) => bone == Bone.World ? Matrix3x2.Identity : this[bone].Place;

    public Matrix3x2 Relative(int bone, int other) => Place(bone) * Inverse(Place(other));

    /// <summary>A position in the actor's own space.</summary>
    public Vector2 Locate(ChannelValue position) => Vector2.Transform(position.Pair, Place(position.Anchor));

    /// <summary>
    /// A bone scaled to nothing has no inverse; identity then stands in for the NaN that Invert
    /// leaves.
    /// </summary>
    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;

    private void Solve(Bone bone)
    {
        int index = bone.Index, parent = Sample(index, Channel.On).Anchor;
        ref var state = ref states[index];
        var space = Place(parent);
        var sway = alive ? Oscillation.Of(this, index) : Oscillation.Still;
        var target = Sample(index, Channel.At);
        // A position measured from another bone goes out to the actor's space and back into the
        // parent's, where the sway is added.
        var at = (target.Anchor == parent ? target.Pair : Vector2.Transform(Locate(target), Inverse(space))) + sway.Shift;
        var scale = Sample(index, Channel.Scale).Pair * sway.Scale;
        if (Sample(index, Channel.Flip).Flag) scale.X = -scale.X;

        var tint = Sample(index, Channel.Tint).Colour;
        state.Tint = tint.WithAlpha(Math.Clamp(tint.A * Sample(index, Channel.Alpha).Number, 0, 1));
        state.Shown = Sample(index, Channel.Show).Flag;
        bool blinking = alive && (Clock + BlinkPhase) % BlinkEvery > BlinkEvery - BlinkLength;
        state.Blink = blinking ? Sample(index, Channel.Blink).Sprite : null;
        if (parent != Bone.World)
        {
            state.Tint *= this[parent].Tint;
            state.Shown &= this[parent] is { Shown: true, Blink: null };
        }

        if (bone.Limb is { } limb)
        {
            state.Root = Vector2.Transform(Place(limb.From).Translation, Inverse(space));
            state.Joint = limb.Reach(ref state.Root, ref at, Sample(index, Channel.Bend).Number);
        }
        if (bone.Looks > 0 && rig.Gaze is { } gaze)
        {
            // Beyond one unit the shift is Looks long; nearer it shrinks with the distance, so a
            // target 0.5 away gives half of Looks and one at no distance gives none.
            var way = Vector2.Transform(Place(gaze.Bone).Translation, Inverse(space)) - at;
            at += way / MathF.Max(1, way.Length()) * bone.Looks;
        }
        if (bone.ShadowOf is { } caster and not Bone.World) CastShadow(caster, bone.ShadowStretch, ref state, ref at, ref scale);

        float turn = float.DegreesToRadians(Sample(index, Channel.Turn).Number + sway.Turn + state.Spun);
        (state.Space, state.End) = (space, at);
        // Row vectors apply the leftmost matrix first: scale, turn about the pivot, move, then the
        // parent's space.
        state.Place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn, bone.Pivot)
            * Matrix3x2.CreateTranslation(at) * space;
    }

    /// <summary>A shadow keeps its own height, slides under its caster, and shrinks as that rises.</summary>
    private void CastShadow(int caster, float stretch, ref BoneState shadow, ref Vector2 at, ref Vector2 scale)
    {
        ref readonly var above = ref this[caster];
        float height = above.Place.M32 - at.Y;
        Vector2 right = new(above.Place.M11, above.Place.M12), up = new(above.Place.M21, above.Place.M22);
        float size = MathF.Max(right.Length(), up.Length());
        at.X += above.Place.M31;
        // The caster's size counts in full up to a height of 2; at 4 it is divided by 1 + 0.15 * 2
        // = 1.3.
        scale *= size / (1 + 0.15f * MathF.Max(0, height - 2));
        // The sideways share of the caster's up direction: 0 when upright, 1 or -1 when lying
        // flat, where the width grows by the whole stretch.
        float tilt = MathF.Sin(MathF.Atan2(up.X, up.Y));
        scale.X *= 1 + stretch * tilt * tilt;
        shadow.Shown &= above.Shown && height > -0.3f;
        shadow.Tint *= Colour.White.WithAlpha(above.Tint.A);
    }
}
