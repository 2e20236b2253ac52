/*
 * Attach adds a stretched layer with one UI_Coin_Fly_Effect for each listed currency and one for
 * collectables, all sharing one arrival sound. The effects get their work by listening to events,
 * so nothing is returned. RecordOf reads Scriptable_Object_Holder.Instance and ArrivalSound reads
 * SFX_Controller.Instance, so both must be set before Attach runs.
 */
namespace Vessagard.Game;

/// <summary>The layer on which rewards fly: one effect for each currency, and one for collectables.</summary>
public static class Reward_Fly_Template
{
    static readonly Currency_Type[] Currencies =
    [
        Currency_Type.Food,
        Currency_Type.Wood,
        Currency_Type.Stone,
        Currency_Type.Marble,
        Currency_Type.Gem,
        Currency_Type.Key,
    ];

    public static void Attach(Node parent)
    {
        var layer = parent.Ui("Reward Fly").Stretched();
        var chime = layer.Add(new SfxController { soundData = ArrivalSound(), coolDown = 0.06f });
        // The record is set after the component is added, but has to be there before the effect's
        // OnStart, where listeners to onInit ask for its currency.
        foreach (var currency in Currencies)
            AddEffect(layer, $"{currency} Fly", chime).currency = RecordOf(currency);
        AddEffect(layer, "Collectable Fly", chime).isCollectable = true;
    }

    /// <summary>
    /// TakeIcon relies on both components being present. The icon stays inactive until its flight
    /// starts.
    /// </summary>
    public static Node Icon()
    {
        var icon = Node.NewUi("Flying Icon").Inactive();
        icon.Add<Image>();
        icon.Add<UI_Coin_Fly_Move>();
        return icon;
    }

    /// <summary>The design data keeps no record for keys, which have one look in every world.</summary>
    public static Resources_Data RecordOf(Currency_Type currency) =>
        currency == Currency_Type.Key
            ? new Resources_Data { currency_Type = currency, icon = Art.Get(Theme.IconOf(currency)) }
            : Scriptable_Object_Holder.Instance.game_Database.GetResourcesDataByCurrencyType(currency);

    static UI_Coin_Fly_Effect AddEffect(Node layer, string name, SfxController chime)
    {
        var node = layer.Ui(name).Stretched();
        var sparkles = node.AddSparkles(size: 46, inUi: true);
        sparkles.PlaysOnEnable = false;
        // With these numbers a reward's icon scatters for 0.4 to 0.85 seconds and starts homing
        // 0.15 before that ends. The position curve reaches 1 at 0.6, so the icon lands within
        // about 0.6 seconds of homing.
        var effect = node.Add(
            new UI_Coin_Fly_Effect
            {
                decorParticle = sparkles,
                imageSize = new Vector2(42),
                lerpCurve = Curve.Linear((0, 0), (0.25f, 0.06f), (0.45f, 0.25f), (0.6f, 1), (1, 1)),
                lerpCurveScale = Curve.Linear((0, 0), (0.3f, 0.02f), (1, 0.3f)),
                lerpCurveTimer = 1,
                lerpTimerUncertainty = new Vector2(0, 0.45f),
                timerOverLapTime = 0.15f,
                burstPower = 150,
                burstTimer = 0.4f,
            }
        );
        // Bursts that take an amount away raise no first arrival, so they make no sound here.
        effect.onFirstUICoinFlyEffectArrived += (_, _, _, _) => chime.Play();
        return effect;
    }

    static SfxData ArrivalSound() =>
        new()
        {
            name = "Reward",
            clips = [Sounds.Get("coinLow"), Sounds.Get("coinHigh")],
            shuffleMode = SfxData.ShuffleMode.randomUnique,
            audioMixer = SFX_Controller.Instance.m_AudioController.sfxMixer,
        };
}
