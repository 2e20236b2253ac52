/*
 * Draws a group's stamina as dots and plays the emptying of the last filled one. ShowStaminaDot
 * has to run first, because DeplateStaminaDot finds its dot from the stamina stored there.
 */
namespace Vessagard.Game;

/// <summary>The row of dots that shows a group's stamina in the request panel.</summary>
public class Request_Panel_Stamina_Dot : Component
{
    public const int KeyFull = 0;
    public const int KeyEmptying = 1;
    const int YellowTier = 3;

    public static Request_Panel_Stamina_Dot Instance = null!;

    public int stamina;
    public int staminaMax;
    public Node[] objDots = [];
    public Image[] imgDotsFill = [];
    public Animator[] staminaDots = [];
    public Vector2 normalScale = Vector2.One;
    public Sprite staminaDotGreen = null!;
    public Sprite staminaDotYellow = null!;
    public Sprite staminaDotRed = null!;

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// With stamina 3 of 5, dots 0 to 2 are filled, 3 and 4 stay empty and the rest are hidden. A
    /// simulated decrease skips this and refreshes colour and scale alone, so a running animation
    /// is not reset.
    /// </summary>
    public void ShowStaminaDot(int stamina, int staminaMax, int staminaTier, bool isFromSimulateStaminaDecease)
    {
        (this.stamina, this.staminaMax) = (stamina, staminaMax);
        var colour = staminaTier switch
        {
            < YellowTier => staminaDotGreen,
            YellowTier => staminaDotYellow,
            _ => staminaDotRed,
        };
        for (var i = 0; i < objDots.Length; i++)
        {
            if (!isFromSimulateStaminaDecease)
            {
                objDots[i].SetActive(i < staminaMax);
                staminaDots[i].SetInt("key", KeyFull);
                imgDotsFill[i].Enabled = i < stamina;
            }
            imgDotsFill[i].Sprite = colour;
            objDots[i].LocalScale = normalScale;
        }
    }

    /// <summary>
    /// Stamina 3 empties dot 2; the clamp sends stamina 0 to dot 0.
    /// </summary>
    public void DeplateStaminaDot() =>
        staminaDots[Math.Clamp(stamina - 1, 0, staminaDots.Length - 1)].SetInt("key", KeyEmptying);
}
