namespace Ravindle.Engine.Storage;

/// <summary>Why the records could not be saved (the system's reason) and the folder they were for.</summary>
public sealed record SaveFailure(string Reason, string Folder);
