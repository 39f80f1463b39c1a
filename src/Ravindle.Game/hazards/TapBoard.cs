using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Hazards;

/// <summary>
/// The tap-to-move board: a tap on an offered spot sends the ball there, marks the spot visited and offers the
/// spots it reaches that are not yet visited. With nothing left to offer the ball turns sad. Each spot also wears an
/// unseen button, shown while the spot is offered, so that the keys and the pad can focus a spot and press it.
/// </summary>
[SceneName("level1")]
public sealed class TapBoard : Component
{
    private static readonly Vector2 SpotButtonSize = new(90f, 90f);

    private readonly List<(SceneObject Spot, SceneObject Button)> spotButtons = new();

    [SceneName("sadBall")]
    public SpriteAsset? SadBall;
    [SceneName("loseSound")]
    public SoundClip? LoseSound;
    [SceneName("click")]
    public SoundClip? ClickSound;

    protected override void OnStart()
    {
        if (Camera.Main(World) is not { } camera) return;
        var canvas = World.Create("spot buttons");
        canvas.Add(new Canvas { SortOrder = -1 });
        foreach (var spot in World.AllObjects.Where(o => o.Tag == ObjectTags.Target).ToList())
        {
            var at = camera.WorldToView(spot.Position) * UiRect.ReferenceSize;
            var node = World.Create("button " + spot.Name, canvas);
            node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = at, Size = SpotButtonSize });
            node.Add<Button>().AddListener(() => MoveTo(spot));
            spotButtons.Add((spot, node));
        }
        ShowSpotButtons();
    }

    protected override void OnFrame()
    {
        SendBallToTap();
        ShowSpotButtons();
    }

    /// <summary>A spot's button is there while the spot is offered, so a touch that moved the ball on its press makes no
    /// second move when it lifts.</summary>
    private void ShowSpotButtons()
    {
        foreach (var (spot, button) in spotButtons) button.SetActive(spot.ActiveSelf);
    }

    private void SendBallToTap()
    {
        if (!PressedAt(out var view)) return;
        var camera = Camera.Main(World);
        if (camera == null) return;
        var point = camera.ViewToWorld(view);
        var hit = World.Physics.OverlapPoint(new Vector2(point.X, point.Y));
        if (hit == null || hit.Owner.Tag != ObjectTags.Target) return;
        MoveTo(hit.Owner);
    }

    private void MoveTo(SceneObject spot)
    {
        if (!spot.ActiveSelf) return;
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
        if (World.Named<TapBoardBall>(ObjectNames.RedBall) is { } ball)
        {
            ball.Progress = 0f;
            ball.TargetPosition = spot.Position;
        }
        var links = spot.Get<SpotLinks>()?.Links ?? new List<SceneObject>();
        if (links.Count > 0) Mark(links[0]).Enabled = true;
        foreach (var offered in World.FindAllWithTag(ObjectTags.Target)) offered.SetActive(false);
        for (var i = 1; i < links.Count; i++) links[i].SetActive(true);
        for (var i = 1; i < links.Count; i++)
            if (links[i].Get<SpotLinks>()?.Links is { Count: > 0 } own && Mark(own[0]).Enabled) links[i].SetActive(false);
        CheckBlocked();
    }

    private bool PressedAt(out Vector2 view)
    {
        foreach (var pointer in World.Input.PointerEvents)
        {
            if (pointer.Phase != PointerPhase.Press) continue;
            view = pointer.Position / UiRect.ReferenceSize;
            return true;
        }
        view = default;
        return false;
    }

    private static Sprite Mark(SceneObject visitMark) =>
        visitMark.Get<Sprite>() ?? throw new InvalidOperationException($"visit mark '{visitMark.Name}' has no Sprite");

    private void CheckBlocked()
    {
        if (World.FindWithTag(ObjectTags.Target) != null) return;
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = World.Text("result_cannot_move");
        var ball = World.Named(ObjectNames.RedBall);
        if (ball?.Get<Sprite>() is { } face) face.Picture = SadBall;
        GameSound.Play(World, ball?.Get<SoundSource>(), LoseSound);
    }
}
