namespace Vessagard.Engine;

/// <summary>Something that a quad can show.</summary>
public abstract class Picture
{
    /// <summary>In the picture's own pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The renderer's own note on this picture, kept here to spare it a lookup for every quad.</summary>
    public object? RendererData { get; set; }
}
