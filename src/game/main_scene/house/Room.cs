namespace Mishap.Game.MainScene;

/// <summary>
/// The room behind the menu. Each child with an image is a piece of furniture, named by its kind, whose first child is its flash.
/// </summary>
public sealed class Room : Component
{
    /// <summary>Holds each kind's tab icon under its name, and its styles as <see cref="StyleName"/> gives them.</summary>
    [SceneData] private Atlas atlas_house = null!;

    /// <summary>In the order in which they stand in the scene.</summary>
    public IEnumerable<string> Kinds => Object.Children.Where(child => child.Get<Image>() != null).Select(child => child.Name);

    public static string StyleName(string kindsName, int style) => $"{kindsName}_{style}";

    public Sprite? Picture(string spriteName) => atlas_house.Find(spriteName);

    /// <summary>Shows a piece. A picture that does not exist leaves it looking as it did.</summary>
    public void Place(string kindsName, string spriteName)
    {
        if (Piece(kindsName) is not { } piece) return;
        piece.Enabled = true;
        piece.Sprite = Picture(spriteName) ?? piece.Sprite;
    }

    public void Remove(string kindsName) => Piece(kindsName)?.Enabled = false;

    /// <summary>Places a piece with a flash of white.</summary>
    public void PlayRealHouseItemTipAni(string kindsName, string spriteName)
    {
        Place(kindsName, spriteName);
        if (Piece(kindsName) is not { Object.Children: [var first, ..] } piece || first.Get<Image>() is not { } flash) return;
        flash.KillTweens();
        (flash.Sprite, flash.Alpha, flash.Enabled) = (piece.Sprite, 0, true);
        flash.NewSequence().Then(flash.FadeTo(0.8f, 0.3f)).Then(flash.FadeTo(0, 0.3f)).OnComplete(() => flash.Enabled = false);
    }

    public void MoveBgToSpecificPos(string kindsName)
    {
        if (Piece(kindsName) is { } piece) Object.Get<MyKindsOfEvent>()?.SetPosToSomeImagePos(piece);
    }

    public void MoveBgToMiddle() => Object.Get<MyKindsOfEvent>()?.ResetToZeroPos();

    private Image? Piece(string kindsName) => Object.Children.FirstOrDefault(child => child.Name == kindsName)?.Get<Image>();
}
