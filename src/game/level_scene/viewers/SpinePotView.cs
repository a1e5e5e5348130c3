/*
 * Binds the animation viewer to AniPotType and adds nothing of its own.
 */
namespace Mishap.Game.LevelScene;

public sealed class SpinePotView : AnimationViewer<AniPotType>;
