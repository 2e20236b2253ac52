using Microsoft.Xna.Framework.Graphics;

namespace Vessagard.Desktop;

/// <summary>Where a picture lies in a texture: the area runs from the picture's bottom left to its top right.</summary>
internal readonly record struct Patch(Texture2D Texture, Box Area);
