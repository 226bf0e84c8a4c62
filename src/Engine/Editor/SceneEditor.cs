namespace Dunmarrow.Engine;

/// <summary>What a scene editor asks of the components. The game's own frames never come here.</summary>
public static class SceneEditor
{
    /// <summary>False only while <see cref="Draw"/> shows a scene that is being edited rather than played.</summary>
    public static bool IsPlaying { get; private set; } = true;

    /// <summary>Has every active object draw its markers, and <paramref name="selected"/> those of a selection too.</summary>
    public static void Draw(IMarkerCanvas canvas, SceneObject? selected = null, bool isPlaying = false)
    {
        IsPlaying = isPlaying;
        try
        {
            foreach (var shown in SceneObject.All().Where(found => found.IsActiveInScene).ToArray())
                Visit(shown, component => component.OnDrawMarkers(canvas));
            if (selected != null)
                Visit(selected, component => component.OnDrawSelected(canvas));
        }
        finally
        {
            IsPlaying = true;
        }
    }

    /// <summary>Draws as <see cref="Draw"/> does, and returns what was drawn.</summary>
    public static MarkerRecording Record(SceneObject? selected = null, bool isPlaying = false)
    {
        var recording = new MarkerRecording();
        Draw(recording, selected, isPlaying);
        return recording;
    }

    private static void Visit(SceneObject target, Action<Component> hook)
    {
        foreach (var component in target.Components.ToArray())
            Log.Guard(component, hook);
    }
}
