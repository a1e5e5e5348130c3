using Mishap.Desktop;
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Desktop;

public sealed class HeadroomTests
{
    [Fact]
    public void TheRehearsalPlaysIntoTheFirstLevelOnContentOfItsOwn()
    {
        var engine = Headroom.PlayOpening(Profile.Load(Profile.DefaultName));

        // Short of the first level, the frame where it arrives would still pay for its first use.
        Assert.Equal(SceneNames.GameScene, engine.Scenes.Current.Name);
        Assert.NotNull(engine.Scenes.Current.FirstBelow<AllController>()?.CurrentLevel);
        Assert.Empty(engine.Log.Errors);
        // The real run's library is read ahead and let go of level by level; the rehearsal must not do either to it.
        Assert.NotSame(ResourceLibrary.Installed, engine.Resources);
    }
}
