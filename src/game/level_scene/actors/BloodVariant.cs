/*
 * Selects, through LevelBase.SuffixOf, the ending QV_Tag adds to bloody animation names.
 */
namespace Mishap.Game.LevelScene;

public enum BloodVariant { Red, Black, None }
