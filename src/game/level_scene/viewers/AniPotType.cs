/*
 * Numbers a pot's animations in the order of the clip names in AnimationViewer.PlayAni.
 */
namespace Mishap.Game.LevelScene;

public enum AniPotType { none, Click_1, Click_2, Suprise_1, Suprise_2, Stand_1, Stand_2, Walk_1, Walk_2 }
