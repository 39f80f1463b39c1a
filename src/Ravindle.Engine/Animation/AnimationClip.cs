using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.Animation;

/// <summary>
/// What a state plays: keyframed tracks over a duration. Scale, rotation, alpha and picture are set to the
/// values written; the offset moves the object by its change since the last frame, on top of whatever else moves it.
/// Only the tracks a clip has are touched.
/// </summary>
internal sealed class AnimationClip
{
    public static readonly AnimationClip Empty = new(0, false, null, null, null, null, null);

    public AnimationClip(double duration, bool loop, Track<Vector2>? scale, Track<float>? rotation, Track<float>? alpha,
        Track<Vector2>? offset, Track<SpriteAsset>? picture)
    {
        Duration = duration;
        Loop = loop;
        Scale = scale;
        Rotation = rotation;
        Alpha = alpha;
        Offset = offset;
        Picture = picture;
    }

    public double Duration { get; }
    public bool Loop { get; }
    public Track<Vector2>? Scale { get; }
    public Track<float>? Rotation { get; }
    public Track<float>? Alpha { get; }
    public Track<Vector2>? Offset { get; }
    public Track<SpriteAsset>? Picture { get; }

    public bool TouchesSprite => Alpha != null || Picture != null;

    /// <summary>True once a clip that does not loop has reached its end: nothing more to write.</summary>
    public bool IsOver(double elapsed) => !Loop && elapsed >= Duration;

    /// <summary>Writes the clip's values at a time since the state began; <paramref name="offsetSoFar"/> is the offset already applied.</summary>
    public void Apply(SceneObject target, double elapsed, ref Vector2 offsetSoFar)
    {
        var time = Loop ? elapsed % Duration : Math.Min(elapsed, Duration);
        if (Scale != null)
        {
            var scale = Scale.Sample(time);
            target.LocalScale = new Vector3(scale.X, scale.Y, target.LocalScale.Z);
        }
        if (Rotation != null) target.LocalRotation = Rotation.Sample(time);
        if (Offset != null)
        {
            var offset = Offset.Sample(time);
            var change = offset - offsetSoFar;
            target.LocalPosition += new Vector3(change.X, change.Y, 0f);
            offsetSoFar = offset;
        }
        if (TouchesSprite && target.Get<Sprite>() is { } sprite)
        {
            if (Alpha != null) sprite.Color = sprite.Color.WithAlpha(Alpha.Sample(time));
            if (Picture != null) sprite.Picture = Picture.Sample(time);
        }
    }
}
