/*
 * Keeps the level number that the panel assigns to a cell, so that a click on the cell can be
 * turned back into a level to load.
 */
namespace Mishap.Game.LevelScene;

/// <summary>One cell of the <see cref="LevelPanel"/>.</summary>
public sealed class ItemLevel : Component
{
    [SceneData] private Label levelText = null!;

    public int LevelID { get; private set; }

    public void InitLevel(int levelIdTem)
    {
        LevelID = levelIdTem;
        levelText.Text = $"{levelIdTem}";
        Object.Name = $"Cell_{levelIdTem}";
    }

    public void ChangeBtnColor(float r, float g, float b, float a) => Object.Require<Image>().Tint = new Colour(r, g, b, a);
}
