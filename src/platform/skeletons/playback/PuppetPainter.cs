/*
 * Turns the posed bones into draw calls, and tells what they cover and whether they would look the
 * same again. Draw and Survey have Sort put the visible bones in layer order and walk that;
 * Measure, Signature and Streaming go through the bones by index. IsDrawn decides for all of them
 * which bones count. Draw and Signature refresh the swatches before reading colours. Anything new
 * that Draw reads from the pose must also go into Signature, and anything that changes a bone's
 * size into Measure.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>Draws a posed puppet's bones from back to front.</summary>
internal sealed class PuppetPainter(Rig rig, Posture posture, Puppet?[] nested)
{
    private static readonly Area Disc = Area.Around(Vector2.Zero, Vector2.One);
    private static readonly Colour Shade = TubePainter.Ink.WithAlpha(0.16f);

    private readonly Swatches swatches = new(rig, posture);
    /// <summary>
    /// Scratch space for Sort: order lists bones by rank and is valid only up to the count
    /// returned, while layers is indexed by bone.
    /// </summary>
    private readonly int[] order = new int[rig.PartCount];
    private readonly float[] layers = new float[rig.PartCount];

    public Sprite?[] Attachments { get; } = new Sprite?[rig.PartCount];

    /// <summary>
    /// The box whose inside is hidden for bones marked IsCut, or null while the cut is not shown.
    /// Its Tint channel holds edges instead of a colour: X and Y the minimum, Z and W the maximum.
    /// </summary>
    private Area? Cut => posture.Sample(rig.Cut, Channel.Show).Flag && posture.Sample(rig.Cut, Channel.Tint).Numbers is var edges
        ? new Area(new Vector2(edges.X, edges.Y), new Vector2(edges.Z, edges.W))
        : null;

    public Area Measure()
    {
        Area? all = null;
        for (int index = 0; index < rig.PartCount; index++)
        {
            if (!IsDrawn(index)) continue;
            var area = Measure(index);
            if (rig.Bones[index].IsCut && Cut is { } cut && cut.Contains(area.Min) && cut.Contains(area.Max)) continue;
            all = all?.Union(area) ?? area;
        }
        return all ?? default;
    }

    public void Draw(Painter painter, Matrix3x2 place, Colour tint)
    {
        swatches.Refresh();
        int count = Sort();
        var cut = Cut;

        // Neighbours that are equally faint fade as one, so that no joint shows through.
        for (int first = 0, end; first < count; first = end)
        {
            // With alphas 1, 1, 0.5, 0.5, 1 and no cut there are three runs, and only the middle
            // one is faded, as a pair.
            var (alpha, isCut) = Treatment(order[first]);
            end = first + 1;
            while (end < count && Treatment(order[end]) == (alpha, isCut)) end++;

            // The clip goes on before the fade, and the pops undo them in reverse; each push needs
            // its pop under the same condition.
            if (cut != null && isCut) painter.PushClip(cut.Value, place, outside: true);
            if (alpha < 1) painter.PushFade(Colour.White.WithAlpha(alpha), Measure(), place);
            for (int index = first; index < end; index++) Draw(painter, rig.Bones[order[index]], place, tint);
            if (alpha < 1) painter.Pop();
            if (cut != null && isCut) painter.Pop();
        }
    }

    /// <summary>
    /// Stands for all that <see cref="Draw"/> would draw but its streams, which are drawn from the clock: equal from one
    /// frame to the next, the same pixels would be drawn outside <see cref="Streaming"/>.
    /// </summary>
    public int? Signature()
    {
        swatches.Refresh();
        var hash = new HashCode();
        for (int index = 0; index < rig.PartCount; index++)
        {
            if (!IsDrawn(index)) continue;
            var bone = rig.Bones[index];
            hash.Add(index);
            // A stream counts only by its index, so its appearing or vanishing still changes the
            // result.
            if (bone.Stream != null) continue;
            ref readonly var state = ref posture[index];
            hash.Add(state.Place);
            hash.Add(state.Space);
            hash.Add(state.Root);
            hash.Add(state.Joint);
            hash.Add(state.End);
            hash.Add(state.Tint);
            hash.Add(SpriteOf(index));
            hash.Add(posture.Sample(index, Channel.Layer).Number);
            // Place holds the scale already mixed with flip and pulse, but PlaceOfSprite takes it
            // straight from the channel for aligned bones.
            hash.Add(posture.Sample(index, Channel.Scale).Pair);
            if (bone.Tube is { } tube)
            {
                hash.Add(posture.Sample(index, Channel.Bend).Number);
                hash.Add(posture.Place(tube.From));
                hash.Add(posture[tube.To].Place);
            }
            if (nested[index] is { } inner)
            {
                if (inner.Signature() is not { } innerLook) return null;
                hash.Add(innerLook);
            }
        }
        hash.Add(Cut);
        // Swatches occupy the indices from PartCount up to the cut; a change of colour alone must
        // change the result.
        for (int swatch = rig.PartCount; swatch < rig.Cut; swatch++) hash.Add(swatches[swatch]);
        return hash.ToHashCode();
    }

    /// <summary>What its streams cover, and those of its nested props: null where none is drawn.</summary>
    public Area? Streaming()
    {
        Area? moving = null;
        for (int index = 0; index < rig.PartCount; index++)
        {
            if (!IsDrawn(index)) continue;
            // A bone with a stream counts whole; any other only by what moves in its nested
            // puppet, brought out into this puppet's space.
            var part = rig.Bones[index].Stream != null ? Measure(index)
                : nested[index]?.Moving() is { } inner ? inner.Transformed(posture[index].Place) : (Area?)null;
            if (part is { } area) moving = moving?.Union(area) ?? area;
        }
        return moving;
    }

    public void Survey(Surveyor surveyor, Matrix3x2 place, float alpha)
    {
        int count = Sort();
        var cut = Cut;
        for (int index = 0; index < count; index++)
        {
            var bone = rig.Bones[order[index]];
            var area = Measure(bone.Index);
            // What a cut hides whole is not seen; what it hides in part still shows.
            if (bone.IsCut && cut is { } hole && hole.Contains(area.Min) && hole.Contains(area.Max)) continue;
            float seen = alpha * posture[bone.Index].Tint.A;
            var sprite = bone.Tube == null ? SpriteOf(bone.Index) : null;
            if (nested[bone.Index] is { } inner) inner.Survey(surveyor.Within(bone.Name), posture[bone.Index].Place * place, seen);
            else if (bone.Stream != null) surveyor.Add(bone.Name, null, area, place, seen, age: posture.Clock);
            else surveyor.Add(bone.Name, sprite, area, place, seen);
            // Measure gave the nested puppet's extent, so a sprite shown on the same bone is added
            // with bounds of its own.
            if (nested[bone.Index] != null && sprite != null)
                surveyor.Add(bone.Name, sprite, sprite.Bounds.Transformed(PlaceOfSprite(bone)), place, seen);
        }
    }

    private (float Alpha, bool IsCut) Treatment(int bone) => (posture[bone].Tint.A, rig.Bones[bone].IsCut);

    /// <summary>
    /// An attachment outranks even a blink, and a blink the clip's sprite.
    /// </summary>
    private Sprite? SpriteOf(int bone) => Attachments[bone] ?? posture[bone].Blink ?? posture.Sample(bone, Channel.Sprite).Sprite;

    public bool Shows(int bone) => IsDrawn(bone);

    public Sprite? ShownSprite(int bone) => IsDrawn(bone) ? SpriteOf(bone) : null;

    private bool IsDrawn(int index) =>
        (rig.Bones[index] is not { Tube: null, ShadowOf: null, Nested: null, Stream: null } || SpriteOf(index) != null)
        && posture[index] is { Shown: true, Tint.A: > 0 };

    /// <summary>
    /// An insertion sort that only moves strictly higher layers, so equal layers keep bone order:
    /// layers 2, 0, 2, 1 give bones 1, 3, 0, 2.
    /// </summary>
    private int Sort()
    {
        int count = 0;
        for (int bone = 0; bone < rig.PartCount; bone++)
        {
            if (!IsDrawn(bone)) continue;
            float layer = layers[bone] = posture.Sample(bone, Channel.Layer).Number;
            int at = count++;
            for (; at > 0 && layers[order[at - 1]] > layer; at--) order[at] = order[at - 1];
            order[at] = bone;
        }
        return count;
    }

    private Area Measure(int index)
    {
        var bone = rig.Bones[index];
        if (bone.Tube is not { } tube)
        {
            var own = nested[index]?.Extent ?? SpriteOf(index)?.Bounds ?? bone.Stream?.Bounds ?? Disc;
            return own.Transformed(PlaceOfSprite(bone));
        }

        ref readonly var end = ref posture[tube.To];
        Vector2 from = posture.Place(tube.From).Translation, to = end.Place.Translation;
        // A limb's middle is its joint; a rope's is the point half way along, lowered by the full
        // sag as DrawTube does there.
        var middle = tube.Lengths != null ? Vector2.Transform(end.Joint, end.Space)
            : (from + to) / 2 - new Vector2(0, posture.Sample(index, Channel.Bend).Number);
        var margin = new Vector2(tube.Sleeves[^1].Width / 2 + TubePainter.Outline);
        return new Area(Vector2.Min(Vector2.Min(from, to), middle) - margin, Vector2.Max(Vector2.Max(from, to), middle) + margin);
    }

    private Matrix3x2 PlaceOfSprite(Bone bone)
    {
        ref readonly var state = ref posture[bone.Index];
        if (!bone.Aligns || bone.Limb == null) return state.Place;
        // An aligned sprite points along the line from joint to end and ignores the bone's own
        // turn and flip; a way of (0, -1) turns it by -90 degrees.
        var way = state.End - state.Joint;
        var size = Matrix3x2.CreateScale(posture.Sample(bone.Index, Channel.Scale).Pair);
        return size * Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(state.End) * state.Space;
    }

    private void Draw(Painter painter, Bone bone, Matrix3x2 place, Colour tint)
    {
        ref readonly var state = ref posture[bone.Index];
        // Alpha is dropped here because the run's fade already applies it; keeping it would fade
        // twice.
        tint *= state.Tint.WithAlpha(1);
        if (bone.ShadowOf != null) painter.FillArea(Disc, state.Place * place, Shade, radius: 0.5f);
        if (bone.Tube is { } tube) DrawTube(painter, bone, tube, place, tint);
        if (SpriteOf(bone.Index) is { } sprite)
        {
            bool keepsColours = bone.IsProp || Attachments[bone.Index] != null;
            painter.DrawSprite(keepsColours ? sprite : swatches.Dress(sprite), PlaceOfSprite(bone) * place, tint);
        }
        nested[bone.Index]?.Draw(painter, state.Place * place, tint);
        // Only the bone's position is passed on, so a stream does not turn or scale with it.
        var upright = Matrix3x2.CreateTranslation(state.Place.Translation);
        bone.Stream?.Draw(painter, upright * place, posture.Clock + bone.Stream.Duration, bone.Index);
    }

    /// <summary>
    /// For a limb, tube.To must be the bone that carries it, since Solve fills Root and Joint only
    /// there, measured in that bone's Space. A rope instead runs between two bones in the actor's
    /// space.
    /// </summary>
    private void DrawTube(Painter painter, Bone bone, Tube tube, Matrix3x2 place, Colour tint)
    {
        const int RopePoints = 13;
        ref readonly var end = ref posture[tube.To];
        Span<Vector2> points = stackalloc Vector2[tube.Lengths != null ? 3 : RopePoints];
        if (tube.Lengths != null)
        {
            (points[0], points[1], points[2]) = (end.Root, end.Joint, end.End);
            place = end.Space * place;
        }
        else
        {
            float sag = posture.Sample(bone.Index, Channel.Bend).Number;
            for (int index = 0; index < RopePoints; index++)
            {
                float along = index / (RopePoints - 1f);
                points[index] = Vector2.Lerp(posture.Place(tube.From).Translation, end.Place.Translation, along);
                // Zero at both ends and fullest half way: a sag of 0.5 lowers index 3 by 4 * 0.5 *
                // 0.25 * 0.75 = 0.375 and index 6 by 0.5.
                points[index].Y -= 4 * sag * along * (1 - along);
            }
        }

        foreach (var sleeve in tube.Sleeves)
        {
            var colour = sleeve.Swatch is { } swatch ? swatches[swatch] : sleeve.Colour;
            TubePainter.Draw(painter, place, points, sleeve, colour, tint);
        }
    }
}
