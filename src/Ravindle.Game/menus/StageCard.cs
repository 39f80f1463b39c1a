using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Menus;

/// <summary>
/// One card of the stage select, a copy of the scene's entry: its picture, number and name, over the first card of a
/// world the world's name; then, once its state is known, its lock, or its stars and best. Every world's cards, the
/// catalogue's and the packs', are made and look alike through this.
/// </summary>
internal sealed class StageCard
{
    private const float BackgroundAlpha = 0.7f;

    private readonly SceneObject entry;
    private readonly SceneObject? info;

    private StageCard(SceneObject entry)
    {
        this.entry = entry;
        info = entry.Child(1);
    }

    public SceneObject Entry => entry;

    /// <summary>The button that opens the card's stage.</summary>
    public Button? Open => entry.Child(2)?.Get<Button>();

    /// <summary>A card under the list, its lock and stars off until its state is set.</summary>
    /// <param name="button">What the card's button is named: lists and tests find a stage's card by it.</param>
    /// <param name="world">The world's name, over the first card of a world; null for the others.</param>
    public static StageCard Make(GameWorld world, SceneObject template, SceneObject list, string button, SpriteAsset? picture,
        string number, string name, string? worldName)
    {
        var entry = world.Instantiate(template, list);
        entry.LocalScale = Vector3.One;
        var card = new StageCard(entry);
        if (entry.Child(0)?.Get<Image>() is { } background)
        {
            background.Color = background.Color with { A = BackgroundAlpha };
            background.Sprite = picture;
        }
        if (entry.Child(2) is { } opening) opening.Name = button;
        foreach (var mark in new[] { card.Lock, card.Star(1), card.Star(2), card.Star(3) }) mark?.SetActive(false);
        if (card.info?.FindChild("number")?.Get<TextLabel>() is { } label) label.Text = number;
        if (entry.FindChild("name plate/name")?.Get<TextLabel>() is { } plate) plate.Text = name;
        if (worldName != null && entry.FindChild("world") is { } heading)
        {
            heading.SetActive(true);
            if (heading.Get<TextLabel>() is { } title) title.Text = worldName;
        }
        return card;
    }

    public void Locked() => Lock?.SetActive(true);

    /// <summary>A finished stage: its stars lit and its best points.</summary>
    public void Finished(int stars, int best)
    {
        for (var star = 1; star <= stars; star++) Star(star)?.SetActive(true);
        if (entry.Child(3)?.Get<TextLabel>() is { } label) label.Text = best.ToString(CultureInfo.InvariantCulture);
    }

    private SceneObject? Lock => info?.Child(2);

    /// <summary>The first star lights on the left, the second in the middle, the third on the right.</summary>
    private SceneObject? Star(int star) => info?.Child(3)?.FindChild(star switch { 1 => "stars2", 2 => "stars1", _ => "stars3" });
}
