namespace Ravindle.Assets.Art;

/// <summary>What a face shows.</summary>
public enum Mood { Happy, Sad, Scared }
