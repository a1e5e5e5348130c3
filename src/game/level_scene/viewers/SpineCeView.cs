/*
 * Binds the animation viewer to AniPersonType and adds nothing of its own.
 */
namespace Mishap.Game.LevelScene;

public sealed class SpineCeView : AnimationViewer<AniPersonType>;
