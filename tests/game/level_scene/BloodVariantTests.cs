using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>Both families take the name of a bloody clip from the one variant that the build shows.</summary>
public sealed class BloodVariantTests
{
    private enum Man { Idle, [Bloody] Death, [Bloody(BlackOnly = true)] Splat, [Bloody(Stem = "zap")] Zapped }

    /// <summary>The video build's switch forces red over the choice of no blood, and a tag must honour it too.</summary>
    [Theory]
    [InlineData("default", false, false, "idle siwang splat zap2")]
    [InlineData("chinese", true, false, "idle siwang_heixue splat_heixue zap_heixue")]
    [InlineData("chinese", false, false, "idle siwang_meixue splat_heixue zap_meixue")]
    [InlineData("chinese", false, true, "idle siwang_meixue splat_heixue zap_meixue")]
    [InlineData("chinese-video", false, false, "idle siwang_meixue splat_heixue zap_meixue")]
    [InlineData("chinese-video", false, true, "idle siwang splat zap2")]
    public void ABloodyClipIsNamedForTheBuild(string profile, bool hasBlood, bool forcesRed, string expected)
    {
        var run = new ServiceRun(profile, ServiceRun.Saved(
            (StringManager.ISNeedBlood, hasBlood.ToString()), (StringManager.ForceRedColor, forcesRed ? 1 : 0)));
        var firstFamily = new ClipNames<Man>("idle", "siwang", "splat", "zap2");
        var tag = Template.Read(Yaml.Parse("""
            clips: [idle, fall, wave, walk]
            hasBloodAnimaIndexes: [1]
            children: {figure: {skeleton: person}}
            """), run.Engine.Resources).Instantiate(run.Engine.Scenes.Current).Require<QV_Tag>();

        Assert.Equal(expected, string.Join(' ', Enum.GetValues<Man>().Select(clip => firstFamily[clip])));
        Assert.Equal(expected.Split(' ')[1].Replace("siwang", "fall"), tag.NameOf(Man.Death));
    }
}
