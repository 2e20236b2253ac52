namespace Vessagard.Game;

/// <summary>Tints an actor: red when hurt, grey when tired, else its own colour.</summary>
public class Red_Sprite : Component
{
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>Parts that turn red and grey with the body but do not take its skin colour.</summary>
    public SpriteRenderer[] clothesRenderers = [];
    public Color redColor = Color.Hex("#ff948c");
    public Color normalColor = Color.White;
    public Color greyColor = Color.Hex("#a9b0c8");

    public void SetToRedColor() => Tint(redColor, Color.Lerp(redColor, Color.White, 0.4f));

    public void SetToNormalColor() => Tint(normalColor, Color.White);

    public void SetToTiredColor() => Tint(greyColor, greyColor);

    public void SetNormalColor(Color color) => normalColor = color;

    // The alpha is left to whoever fades the actor.
    void Tint(Color skin, Color clothes)
    {
        foreach (var renderer in spriteRenderers)
            renderer.Color = skin.WithAlpha(renderer.Alpha);
        foreach (var renderer in clothesRenderers)
            renderer.Color = clothes.WithAlpha(renderer.Alpha);
    }
}
