namespace Vessagard.Engine;

/// <summary>What a clip can fade.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

/// <summary>What a clip can flip through frames.</summary>
public interface IHasSprite
{
    Sprite? Sprite { get; set; }
}

/// <summary>What covers a piece of the ground, and so can come into and go out of view.</summary>
public interface IHasExtent
{
    Box Bounds { get; }
}
