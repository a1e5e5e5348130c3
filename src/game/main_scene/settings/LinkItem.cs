namespace Mishap.Game.MainScene;

/// <summary>A row of the consent pages that leads to one partner's privacy policy.</summary>
public sealed class LinkItem : Component
{
    public int ItemIndex { get; set; }
}
