// The item guide card shown while the search item is armed: picture, title and description on a card
// that fades in and out. A stand-in until the effects' own guide card is wired in its place.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.InGame.Hud;

public sealed class ItemGuideCard : Component
{
    public Image? itemImage;
    public TextLabel? itemTitle;
    public TextLabel? itemDescription;
    public CanvasGroup? group;

    public void SetItemImage(string sprite) { if (itemImage is not null) itemImage.Sprite = sprite; }
    public void SetTitleText(string text) { if (itemTitle is not null) itemTitle.Text = text; }
    public void SetDescriptionText(string text) { if (itemDescription is not null) itemDescription.Text = text; }

    public void PlayParticle()
    {
        gameObject.SetActive(true);
        if (group is not null) group.Alpha = 1;
    }

    public void StopParticle()
    {
        if (group is not null) group.Alpha = 0;
    }

    public void TurnOffItemGuide() => gameObject.SetActive(false);
}
