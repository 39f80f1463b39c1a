using System.Globalization;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Storage;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Ball;

/// <summary>
/// What the ball collects: coins, time pickups and balls to rescue, each counted in the stage run and, where the
/// HUD shows it, on its label. The rescue that brings the count to the stage's number opens the door.
/// </summary>
internal sealed class BallPickups(PlayerBall ball)
{
    private const string BonusPopup = "bonus time caneva";
    private const int TimePickupSeconds = 8;

    private GameWorld World => ball.Scene;

    public void TakeCoin(SceneObject taken)
    {
        ball.Run.TakeCoin();
        if (ball.CoinLabel?.Get<TextLabel>() is { } label) label.Text = Text(ball.Run.Coins);
        ball.Play(ball.CoinSound);
        if (taken.Get<BoxCollider>() is { } collider) collider.Enabled = false;
        PlayTakenAnimation(taken);
        if (!ball.Run.KeepsRecords) return;
        Count(RecordKeys.CoinsCollected);
        World.Game().Reports.CheckCoins();
    }

    public void TakeTime(SceneObject pickup)
    {
        ball.Run.AddSeconds(TimePickupSeconds);
        World.Instantiate(World.Resources.Template(BonusPopup), ball.Owner.Position, 0f);
        ball.Play(ball.CoinSound);
        if (pickup.Get<CircleCollider>() is { } collider) collider.Enabled = false;
        PlayTakenAnimation(pickup);
    }

    public void Rescue(SceneObject saved)
    {
        ball.Run.Rescue();
        ball.Mishaps.RespawnAt(new System.Numerics.Vector2(saved.Position.X, saved.Position.Y));
        ball.Play(ball.RescueSound);
        if (World.Named<RichLabel>(ObjectNames.BallsSaved) is { } count)
            count.Text = Text(ball.Run.Rescues) + "/" + Text(ball.BallsToRescue);
        if (saved.Get<Sprite>() is { } sad) sad.Enabled = false;
        if (saved.Get<BoxCollider>() is { } collider) collider.Enabled = false;
        if (saved.Child(0)?.Get<Sprite>() is { } happy) happy.Picture = ball.HappyRescuedBall;
        World.Destroy(saved, 1);
        if (ball.Run.Rescues == ball.BallsToRescue && ball.ExitDoor != null) Door.Open(ball.ExitDoor, ball.OpenedDoor);
        if (!ball.Run.KeepsRecords) return;
        Count(RecordKeys.BallsSaved);
        World.Game().Reports.CheckBallsSaved();
    }

    /// <summary>A taken pickup plays its animation and is gone a second later.</summary>
    private void PlayTakenAnimation(SceneObject taken)
    {
        if (taken.Get<Animator>() is { } animation) animation.Enabled = true;
        World.Destroy(taken, 1);
    }

    private void Count(string key) => World.Prefs.SetInt(key, RecordMath.Add(World.Prefs.GetInt(key, 0), 1));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
