using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hints;

/// <summary>
/// On the hint card: while anything of play (the ball, a creature, a flame, a hole, a pickup, a pad) lies under the
/// card, the card turns faint, so a hint never hides what the ball must see. It reads where things are and nothing
/// else.
/// </summary>
public sealed class SeeThroughCard : Component
{
    /// <summary>How much of the card shows while something lies under it.</summary>
    public float FaintAlpha = 0.3f;

    /// <summary>How far round a thing's middle (world units) it counts as under the card.</summary>
    public float Reach = 0.6f;

    private static readonly HashSet<string> PlayTags =
    [
        ObjectTags.Player, ObjectTags.Creature, ObjectTags.Enemy, ObjectTags.Ufo, ObjectTags.Pillar, ObjectTags.Hole,
        ObjectTags.Trap, ObjectTags.Chute, ObjectTags.Coin, ObjectTags.TimePickup, ObjectTags.BallToRescue,
        ObjectTags.Checkpoint, ObjectTags.Finish,
    ];

    private readonly Dictionary<object, float> fullAlpha = [];

    /// <summary>Whether the card shows faint this frame.</summary>
    public bool IsFaint { get; private set; }

    protected override void OnFrame()
    {
        IsFaint = Get<UiRect>() is { } rect && Camera.Main(World) is { } camera && AnythingUnder(rect.LayoutRect, camera);
        foreach (var node in Owner.SelfAndDescendants())
        {
            foreach (var image in node.GetAll<Image>()) image.Color = image.Color.WithAlpha(Alpha(image, image.Color.A));
            foreach (var label in node.GetAll<TextLabel>()) label.Color = label.Color.WithAlpha(Alpha(label, label.Color.A));
        }
    }

    private float Alpha(object part, float now)
    {
        if (!fullAlpha.TryGetValue(part, out var full)) fullAlpha[part] = full = now;
        return IsFaint ? full * FaintAlpha : full;
    }

    private bool AnythingUnder(LayoutRectangle card, Camera camera)
    {
        var low = camera.ViewToWorld(new Vector2(card.X, card.Y) / UiRect.ReferenceSize);
        var high = camera.ViewToWorld(new Vector2(card.XMax, card.YMax) / UiRect.ReferenceSize);
        return World.AllObjects.Any(thing => PlayTags.Contains(thing.Tag) && thing.ActiveInHierarchy
            && thing.Position.X > low.X - Reach && thing.Position.X < high.X + Reach
            && thing.Position.Y > low.Y - Reach && thing.Position.Y < high.Y + Reach);
    }
}
