namespace Mishap.Game.Core;

/// <summary>How the parts of a panel come and go.</summary>
public static class Entrances
{
    public const float PopTime = 0.2f;
    private const float Overshoot = 1.05f;

    extension(SceneObject part)
    {
        /// <summary>Takes the part out of sight and reach at once, until it pops in.</summary>
        public void Collapse()
        {
            part.KillTweens();
            part.LocalScale = Vector3.Zero;
        }

        public Tween PopIn(float seconds = PopTime, float size = 1)
        {
            part.Collapse();
            part.Show();
            return part.ScaleTo(size, seconds).Eased(Ease.OutBack);
        }

        public void FadeIn(float seconds)
        {
            part.Opacity = 0;
            part.Show();
            part.FadeTo(1, seconds);
        }

        /// <summary>Grows a little too large in 0.2 s, and settles in another 0.1 s.</summary>
        public void BounceIn()
        {
            part.Collapse();
            part.Show();
            part.NewSequence().Then(part.ScaleTo(Overshoot, PopTime)).Then(part.ScaleTo(1, 0.1f));
        }

        /// <summary>Pops a button in, and has it pulse until it pops out.</summary>
        public void PopInPulsing(float delay = 0)
        {
            part.PopIn(size: Overshoot).Delayed(delay);
            part.Get<AniCollection>()?.StartScaleAni(delay + PopTime);
        }

        public Tween PopOut(float seconds = PopTime)
        {
            part.Get<AniCollection>()?.Enabled = false;
            part.KillTweens();
            return part.ScaleTo(0, seconds);
        }

        /// <summary>A quick swell that draws the eye to a part of scale 1.</summary>
        public void Bump(float size = 1.2f)
        {
            part.KillTweens();
            part.LocalScale = new Vector3(size);
            part.ScaleTo(1, PopTime);
        }
    }
}
