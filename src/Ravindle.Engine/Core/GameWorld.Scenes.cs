using Ravindle.Engine.Content;

namespace Ravindle.Engine.Core;

/// <summary>Scene changes: asked for during a frame, made at its end, survivors kept.</summary>
public sealed partial class GameWorld
{
    /// <summary>A scene asked for by <see cref="LoadScene"/> could not be built: its name and why. The running scene stays.</summary>
    public event Action<string, ContentException>? SceneLoadFailed;

    /// <summary>A scene is about to be attached: the old one is gone, its stores done, the new one not yet created.
    /// What a recording of the scene's run must start from stands as it will for a replay.</summary>
    public event Action<string>? SceneStarting;

    /// <summary>Asks for a scene change; it happens at the end of the frame.</summary>
    public void LoadScene(string name) => requestedScene = name;

    /// <summary>Loads a scene at once, outside any frame (the runner's first scene). Throws on bad content.</summary>
    public void LoadSceneNow(string name)
    {
        var built = Scenes.Build(name);
        SwapScene(name, built);
    }

    private void ApplySceneRequest()
    {
        if (requestedScene == null) return;
        var name = requestedScene;
        requestedScene = null;
        List<SceneObject> built;
        try
        {
            built = Scenes.Build(name);
        }
        catch (ContentException error)
        {
            LastLoadError = error;
            Log.Error($"Scene '{name}' was not loaded: {error.Message}");
            SceneLoadFailed?.Invoke(name, error);
            return;
        }
        SwapScene(name, built);
    }

    private void SwapScene(string name, List<SceneObject> built)
    {
        // What the scene that ends has stored goes to disk now, not at the end of the batch.
        Prefs.SaveSoon();
        LastLoadError = null;
        foreach (var root in Objects.Roots.ToArray())
            if (!root.SurvivesSceneChanges) DestroyNow(root);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        ActiveSceneName = name;
        SceneStarting?.Invoke(name);
        foreach (var root in built) Attach(root, null, keepWorldPlacement: false);
    }
}
