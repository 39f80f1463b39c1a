namespace Ravindle.Engine.Content;

/// <summary>A resource known by its name (a sprite, a sound clip); the desktop keeps the pixels and samples.</summary>
public abstract record NamedAsset(string Name);

/// <summary>A picture, drawn by the desktop under this name.</summary>
public sealed record SpriteAsset(string Name) : NamedAsset(Name);

/// <summary>A sound clip, synthesized by the desktop under this name.</summary>
public sealed record SoundClip(string Name) : NamedAsset(Name);
