/*
 * Builds the object trees for house ads in code and keeps no state between calls. HouseBannerAd
 * calls the banner builder when a load completes, then shows, hides or replaces the returned card
 * itself. HouseFullScreenAd calls the modal builder on Show and attaches its callbacks to the
 * returned HouseAdModal, which from then on runs the countdown, rewrites the texts and destroys
 * the window. Both builders share the tag helper, and both parent their result to the overlay they
 * are given.
 */
namespace Sudoku.Game;

/// <summary>
/// Draws the house ads on the ads' overlay: the banner card, and the window of a full-screen ad over a dimmed
/// screen. Each says plainly that it is an ad ("광고").
/// </summary>
internal static class HouseAdViews
{
    public const string BannerName = "Ad_Banner";
    public const string ModalName = "Ad_FullScreen";
    public const string CloseButtonName = "Ad_Close";
    public const string AdLabel = "광고";

    private static readonly Color Cream = new(1f, 0.98f, 0.94f, 1f);

    /// <summary>The violet of the ads' tag and lines, also the promotion tabs' chosen pill.</summary>
    internal static readonly Color Violet = new(0.45f, 0.36f, 0.85f, 1f);

    /// <summary>A banner card of <paramref name="size"/> centred on the <paramref name="position"/> edge. It takes the
    /// presses on it, so they never reach what lies under it.</summary>
    public static GameObject BuildBanner(Transform overlay, AdSize size, AdPosition position, HouseAdContent content)
    {
        var card = GameObject.CreateUI(BannerName, overlay);
        var rect = (RectTransform)card.transform;
        float edge = position == AdPosition.Bottom ? 0f : 1f;
        // Anchor and pivot sit on the same edge point, so a zero offset lays the card flush
        // against the bottom (0) or top (1) and it grows inwards.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, edge);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(size.Width, size.Height);
        SceneUi.AddImage(card, GameArt.Sprite(SpriteNames.AdBannerCard), Color.white, raycast: true);

        float w = size.Width, h = size.Height;
        // The picture is twice as wide as high, with 5 units free above and below: a 320x50 card
        // gives 80x40.
        float pictureWidth = (h - 10) * 2;
        var picture = SceneUi.Rect("Picture", card.transform, new Vector2(-w / 2 + 6 + pictureWidth / 2, 0), new Vector2(pictureWidth, h - 10));
        SceneUi.AddImage(picture, GameArt.Sprite(content.Picture), Color.white);

        // Text fills what the picture and tag leave, w - 2h - 32 units, so the card must be wider
        // than 2h + 32. At 320x50 it runs from -66 to 122, 188 wide, and the tag starts at 125.
        float textLeft = -w / 2 + 14 + pictureWidth, textRight = w / 2 - 38;
        var textCentre = (textLeft + textRight) / 2;
        var title = SceneUi.Rect("Title", card.transform, new Vector2(textCentre, 8), new Vector2(textRight - textLeft, 18));
        SceneUi.AddText(title, content.Title, 13, LobbyArt.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var line = SceneUi.Rect("Line", card.transform, new Vector2(textCentre, -10), new Vector2(textRight - textLeft, 16));
        SceneUi.AddText(line, content.Line, 10, LobbyArt.Ink, TextAnchor.MiddleLeft);
        Tag(card.transform, new Vector2(w / 2 - 20, 0), new Vector2(30, 16), 10);
        return card;
    }

    /// <summary>The window of a full-screen ad, shown at once.</summary>
    public static HouseAdModal BuildModal(Transform overlay, HouseAdContent content, HouseAds.Kind kind)
    {
        var root = SceneUi.Fill(ModalName, overlay);
        // Kept inactive while it is built, so that HouseAdModal's Awake does not run before its
        // fields are set.
        root.SetActive(false);
        var dim = SceneUi.AddImage(root, GameArt.Sprite(SpriteNames.OverlayDim), Color.white, raycast: true);
        // Without the sprite, a white image would cover the scene, so a translucent dark blue
        // stands in for it.
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.75f);

        var window = SceneUi.Rect("Ad_Window", root.transform, new Vector2(0, 10), new Vector2(300, 400));
        SceneUi.AddImage(window, GameArt.Sprite(SpriteNames.AdWindow), Color.white, raycast: true);
        Tag(window.transform, new Vector2(-112, 174), new Vector2(44, 20), 12);

        var picture = SceneUi.Rect("Picture", window.transform, new Vector2(0, 90), new Vector2(264, 132));
        SceneUi.AddImage(picture, GameArt.Sprite(content.Picture), Color.white);
        var title = SceneUi.Rect("Title", window.transform, new Vector2(0, 2), new Vector2(276, 28));
        SceneUi.AddText(title, content.Title, 18, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var line = SceneUi.Rect("Line", window.transform, new Vector2(0, -36), new Vector2(260, 40));
        var lineText = SceneUi.AddText(line, content.Line, 13, LobbyArt.Ink);
        var status = SceneUi.Rect("Status", window.transform, new Vector2(0, -88), new Vector2(270, 22));
        // Left empty because HouseAdModal's first Refresh writes the line that fits the kind of
        // ad.
        var statusText = SceneUi.AddText(status, "", 13, Violet, TextAnchor.MiddleCenter, FontStyle.Bold);

        var close = SceneUi.Rect(CloseButtonName, window.transform, new Vector2(0, -146), new Vector2(130, 40));
        var face = SceneUi.AddImage(close, GameArt.Sprite(SpriteNames.ButtonMint), Color.white, raycast: true);
        var button = close.AddComponent<Button>();
        button.targetGraphic = face;
        var label = SceneUi.Fill("Label", close.transform);
        // An interstitial keeps this label; for a rewarded ad Refresh replaces it until the
        // countdown ends.
        var labelText = SceneUi.AddText(label, HouseAdModal.CloseText, 16, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);

        var modal = root.AddComponent<HouseAdModal>();
        modal.rewarded = kind == HouseAds.Kind.Rewarded;
        modal.closeButton = button;
        modal.closeFace = face;
        modal.closeLabel = labelText;
        modal.status = statusText;
        modal.line = lineText;
        modal.waitFace = GameArt.Sprite(SpriteNames.ButtonGray);
        // The mint face set above doubles as the ready picture. An interstitial starts on the gray
        // one, while a rewarded ad, which can be left at any time, stays mint.
        modal.readyFace = face.sprite;
        // Activation runs Awake, which binds the close button and fills the texts, and OnEnable,
        // which counts the window as open. The caller can still set rewardEarned and closed
        // afterwards, since they are invoked only from later updates or presses.
        root.SetActive(true);
        return modal;
    }

    /// <summary>The small violet "광고" tag.</summary>
    private static void Tag(Transform parent, Vector2 position, Vector2 size, int fontSize)
    {
        var tag = SceneUi.Rect("Ad_Tag", parent, position, size);
        SceneUi.AddImage(tag, GameArt.Sprite(SpriteNames.AdTag), Violet);
        var text = SceneUi.Fill("Label", tag.transform);
        SceneUi.AddText(text, AdLabel, fontSize, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
    }
}
