/*
 * Fills the request panel with pictures, names and a sentence that fit the trade and its target.
 * ParseData drives it for a worker group, and the explorer's request reuses the same setters. The
 * steps feed one another: the target comes first, the icons and reward name follow from it, and
 * the subject picture and the sentence read what those steps left behind. A missing icon hides its
 * image, and a missing word mostly becomes a dash.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>The trades that have a group, in the order of <see cref="objsClassIllustration"/>.</summary>
    public static readonly Worker_Group.Worker_Group_Type[] IllustratedTrades =
    [
        Trade.Builder,
        Trade.Farmer,
        Trade.Harvester,
        Trade.Hunter,
        Trade.Miner,
        Trade.Woodcutter,
    ];

    // Each page has its own copy of these widgets, and all the copies are written alike.
    public Image[] imgActionClass = [];
    /// <summary>
    /// All copies hold the same sprite, so SubjectPicture can read the first one back; the array
    /// must not be empty by then.
    /// </summary>
    public Image[] imgTarget = [];
    public Image[] imgRewardFromResource = [];
    public Label[] txtTargetAmount = [];
    public Label[] txtRewardAmount = [];
    public Label[] txtFinishIn = [];
    public Label[] txtsRequestReward = [];
    public Node[] objsClassIllustration = [];

    /// <summary>The very tree, beast or building that the group has in mind, standing in the scene.</summary>
    public Image imgSubject = null!;

    /// <summary>
    /// Empty means there is nothing to name, and the sentence then shows a dash in its place.
    /// </summary>
    public string rewardName = "";
    public string rewardAmount = "";

    /// <summary>The building that a builder's request is about.</summary>
    Object_Resources? BuilderCandidate
    {
        // An upgrade concerns the group's upgradeTarget, a new build its BuilderSite. Null for
        // other trades, and for builders whose m_FirstWorkers is not set; callers then fall back
        // on the trade's usual icon or an empty sentence.
        get
        {
            if (
                worker_Group == null
                || worker_Group.worker_Group_Type != Trade.Builder
                || worker_Group.m_FirstWorkers == null
            )
                return null;
            return isUpgrading ? worker_Group.upgradeTarget : BuilderSite;
        }
    }

    /// <summary>Fills the action page. False when the group was too tired, and has asked to rest instead.</summary>
    public bool ParseData()
    {
        OnCopyWorkersFromGroup();
        OnSetWorkerGroupIcon();
        // A tired group ends the filling here, before any target or price is worked out. At login
        // the check is skipped, so a restored request cannot turn into a rest.
        if (!m_IsFromLogin && !ParseStamina(false))
            return false;

        // The order matters from here on. SubjectPicture reads the target and reward images, so
        // both setters must run before it; CheckCost judges the costs that OnSetCost has just
        // written; and the sentence needs rewardName from OnSetReward.
        OnSetTargetResource();
        OnSetTargetIcon();
        OnSetReward();
        Show(imgSubject, SubjectPicture());
        OnSetFinishIn();
        OnSetCost(false);
        CheckCost();
        SetTextRequestReward(false);
        return true;
    }

    /// <summary>
    /// A trade missing from IllustratedTrades, such as Explorer, gives index -1, which hides all
    /// the illustrations.
    /// </summary>
    public void OnCopyWorkersFromGroup() =>
        ShowOnly(objsClassIllustration, Array.IndexOf(IllustratedTrades, worker_Group!.worker_Group_Type));

    public void OnSetWorkerGroupIcon() =>
        Show(imgActionClass, IconOf(m_Database.GetWorkerByType(worker_Group!.worker_Group_Type)));

    public void OnSetTargetIcon()
    {
        // A hunt names its beast, and the trade's usual picture would show another.
        if (beasts.Count > 0)
        {
            SetTarget(IconOf(beasts[0].beast_Data, IconElement.IconWeight.icon_20px));
            return;
        }
        // The state picks among a trade's target records: 0 by default, 1 for a harvest, 2 for a
        // harvest from a treasure hole. Clearing a stump is harvester's work too, but keeps 0.
        var state = IsHarvest ? (isTreasureHole ? 2 : 1) : 0;
        var candidate = isUpgrading ? BuilderCandidate : null;
        // The building's present look replaces the trade's record. When no icon exists for its
        // tier, null falls back on that record.
        var record = candidate != null ? LookBeforeUpgrade(candidate) : null;
        SetTarget(
            IconOf(
                record ?? m_Database.GetTargetResourcesDataByWorkerGroupType(step.worker_Group_Type, true, state),
                IconElement.IconWeight.icon_20px
            )
        );
    }

    public void OnSetReward()
    {
        var reward = m_Database.GetTargetResourcesDataByWorkerGroupType(
            step.worker_Group_Type,
            false,
            IsHarvest || isMarble ? 1 : 0
        );
        // Clearing a stump yields no named reward, so the name is emptied rather than left over
        // from an earlier request.
        rewardName = reward == null || IsStumpWork ? "" : NameOf("inventory_resource_name_", reward);

        // For builders the reward is the building as it will look when done. If LookWhenDone knows
        // no icon for it, the trade's own reward icon is shown.
        var candidate = BuilderCandidate;
        var building = candidate != null ? LookWhenDone(candidate) : null;
        SetRewardFromResource(building != null ? IconOf(building) : IconOf(reward, IconElement.IconWeight.icon_20px));
    }

    public void SetTarget(Sprite? sprite) => Show(imgTarget, sprite);

    public void SetRewardFromResource(Sprite? sprite) => Show(imgRewardFromResource, sprite);

    public void SetTextRequestReward(bool isExplorer)
    {
        // The sentence takes target, amount and reward name as {0}, {1} and {2}. From three
        // dungeon runs on, the run count is put in front and the others move up by one: with 3
        // runs, {0} is 3 and {1} is the target. The translations must follow this numbering.
        object[] words = [TargetName(), OrDash(rewardAmount), OrDash(rewardName)];
        // Without a group the first worker's trade decides, and with no workers either it is
        // Woodcutter. For an explorer's request this result is ignored.
        var trade =
            worker_Group != null
                ? worker_Group.worker_Group_Type
                : workers.Select(worker => worker.worker_Group_Type).FirstOrDefault(Trade.Woodcutter);
        var sentence = SentenceOf(isExplorer ? Trade.Explorer : trade);

        if (isExplorer && DungeonRuns is > 2 and var runs)
            words = [runs, .. words];
        Show(txtsRequestReward, string.Format(sentence, words));
    }

    /// <summary>
    /// Splits the harvester's work in two with IsStumpWork; both are false for other trades.
    /// </summary>
    bool IsHarvest => step.worker_Group_Type == Trade.Harvester && !isCleanUpStump;

    bool IsStumpWork => step.worker_Group_Type == Trade.Harvester && isCleanUpStump;

    /// <summary>
    /// A builder's subject is the finished building, taken from the reward image, and a farmer's is
    /// the target image. The target image also serves when nothing is held.
    /// </summary>
    Sprite? SubjectPicture()
    {
        if (beasts.Count > 0)
            return IconOf(beasts[0].beast_Data);
        if (step.worker_Group_Type is Trade.Builder or Trade.Farmer || holdingResources.Count == 0)
            return (step.worker_Group_Type == Trade.Builder ? imgRewardFromResource : imgTarget)[0].Sprite;
        // An object that the fog has never shown has no look yet.
        return holdingResources[0].spriteRenderer.Sprite ?? imgTarget[0].Sprite;
    }

    /// <summary>
    /// The icons are named after the job that led to a look: a farm at tier 1 shows
    /// iconBuilderUpgradeFarmToLevel2, the upgrade that brought it there. Decorations that are not
    /// farm sites, and tiers above 1, give null.
    /// </summary>
    Icon_Data? LookBeforeUpgrade(Object_Resources building) =>
        (building.IsFarmSite(), TierOf(building)) switch
        {
            (true, 0) => m_Database.iconBuilderBuildFarm,
            (true, 1) => m_Database.iconBuilderUpgradeFarmToLevel2,
            (false, 0) when !building.IsDecoration() => m_Database.iconBuilderBuild,
            (false, 1) when !building.IsDecoration() => m_Database.iconBuilderBuildStone,
            _ => null,
        };

    Icon_Data? LookWhenDone(Object_Resources building)
    {
        // NoTier stands for a new build, which must differ from tier 0, the first upgrade. A new
        // farm gets iconBuilderBuildFarm, while upgrading a tier 0 farm gets
        // iconBuilderUpgradeFarmToLevel2.
        var fromTier = isUpgrading ? TierOf(building) : NoTier;
        if (building.IsDecoration())
        {
            // Only new small and medium decorations have an icon here; large ones and upgrades
            // give null.
            return (fromTier, building.object_Resources_Data.objectSize) switch
            {
                (NoTier, Object_Resources_Data.ObjectSize.Small) => m_Database.iconBuilderBuildDecorationSmall,
                (NoTier, Object_Resources_Data.ObjectSize.Medium) => m_Database.iconBuilderBuildDecorationMedium,
                _ => null,
            };
        }
        return (building.IsFarmSite(), fromTier) switch
        {
            (true, NoTier) => m_Database.iconBuilderBuildFarm,
            (true, 0) => m_Database.iconBuilderUpgradeFarmToLevel2,
            (true, 1) => m_Database.iconBuilderUpgradeFarmToLevel3,
            (false, NoTier) => m_Database.iconBuilderBuild,
            (false, 0) => m_Database.iconBuilderUpgradeToStoneHouse,
            (false, 1) => m_Database.iconBuilderUpgradeToMarbleHouse,
            _ => null,
        };
    }

    string SentenceOf(Trade trade)
    {
        // If a resting group has a hurt worker, the rest text is passed over, and the healing text
        // is used when isHealing is set. Both come before the trade's own sentence.
        if (IsResting && !worker_Group!.IsAnyWorkerHurt)
            return Localization.Translate("rest_panel");
        if (isHealing)
            return Localization.Translate("heal_panel");

        // The cleaning arm must stand before the plain Harvester arm, which would match it as
        // well.
        return trade switch
        {
            Trade.Miner => Localization.Translate("action_panel_miner"),
            Trade.Woodcutter => Localization.Translate("action_panel_woodcutter"),
            Trade.Harvester when isCleaning || isCleanUpStump => Localization.Translate("action_panel_harvester_clean"),
            Trade.Harvester => Localization.Translate("action_panel_harvester"),
            Trade.Farmer => Localization.Translate("action_panel_farmer"),
            Trade.Hunter => Localization.Translate("action_panel_hunter"),
            Trade.Builder => BuilderSentence(),
            Trade.Explorer => ExplorerSentence(),
            _ => "",
        };
    }

    string BuilderSentence()
    {
        var building = BuilderCandidate;
        // The building type is made nullable so that having no building falls to the empty
        // sentence. The arms for upgrades come before the plain ones, which match either case.
        return (
            building != null ? building.object_Resources_Data.buildingsType : (Object_Resources_Data.BuildingsType?)null
        ) switch
        {
            Object_Resources_Data.BuildingsType.Decoration when isUpgrading => Localization.Translate(
                "action_panel_builder_upg_decor"
            ),
            Object_Resources_Data.BuildingsType.Farm when isUpgrading => Localization.Translate(
                "action_panel_builder_upg_farm"
            ),
            Object_Resources_Data.BuildingsType.Building when isUpgrading => Localization.Translate(
                "action_panel_builder_upg_house"
            ),
            Object_Resources_Data.BuildingsType.Decoration => Localization.Translate(
                "action_panel_builder_build_decor"
            ),
            Object_Resources_Data.BuildingsType.Farm => Localization.Translate("action_panel_builder_build_farm"),
            Object_Resources_Data.BuildingsType.Building => Localization.Translate("action_panel_builder_build_house"),
            _ => "",
        };
    }

    /// <summary>
    /// Held resources win over beasts, and the first in the list speaks for all.
    /// </summary>
    string TargetName()
    {
        if (holdingResources.Count > 0)
            return NameOf("resource_name_", holdingResources[0].object_Resources_Data);
        return beasts.Count > 0 ? NameOf("beast_name_", beasts[0].beast_Data) : "-";
    }

    /// <summary>
    /// A null record gives a null sprite, which Show turns into a hidden image.
    /// </summary>
    Sprite? IconOf(Base_Scriptable_Object? record, IconElement.IconWeight weight = IconElement.IconWeight.icon) =>
        record?.GetIcon(m_Save.currentWorld, weight);

    // Buildings and places are never named in their sentences, so they need no term, and show no English name.
    static string NameOf(string termPrefix, Base_Scriptable_Object record)
    {
        var term = termPrefix + record.title.ToLowerInvariant();
        return Localization.HasTerm(term) ? Localization.Translate(term) : "";
    }

    static int TierOf(Object_Resources building) =>
        building.building_Upgrade != null ? building.building_Upgrade.tier : 0;

    static string OrDash(string word) => word.Length > 0 ? word : "-";

    static void Show(Label[] labels, string text) => Array.ForEach(labels, label => label.Text = text);

    static void Show(Image[] images, Sprite? sprite) => Array.ForEach(images, image => Show(image, sprite));

    /// <summary>
    /// The image is switched off along with a null sprite, and on again once there is one.
    /// </summary>
    static void Show(Image image, Sprite? sprite) => (image.Sprite, image.Enabled) = (sprite, sprite != null);

    static void ShowOnly(Node[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
            nodes[i].SetActive(i == index);
    }
}
