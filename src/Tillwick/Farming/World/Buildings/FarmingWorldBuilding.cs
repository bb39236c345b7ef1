/*
 * Keeps whether the building stands and shows the matching art. OnWake sets the starting state and
 * registers the building, Initialize can replace that state with a saved one, and Construct marks
 * the building as built, sends mail and notifies listeners. Initialize and Construct both go on to
 * UpdateArt, which also spawns or removes the construction sign's entity. OnStart connects the
 * stage event and the streamed art to the closing code, which shares m_IsConstructed and
 * m_ConstructedArt.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Buildings;

/// <summary>A house or shop of the scene. It stands from the start, or from the morning after it was bought.</summary>
public sealed partial class FarmingWorldBuilding : FarmingBehaviour
{
    private const string BuildersMailLayout = "mail_layout_Builders";

    [Authored]
    private string m_BuildingID;

    [Authored, GameDesignParam]
    private bool m_StartConstructed = true;

    [Authored]
    private Transform? m_ConstructorPosition;

    [Authored]
    private SceneObject? m_ConstructedArt;

    [Authored]
    private SceneObject? m_UnderConstructionArt;

    [Authored]
    private string m_ConstructSignEntityID = "";

    [Authored, GameDesignParam]
    private string m_BuildingBuyPrice = "";

    [Authored]
    private WiredEvent m_BuildingConstructed = new();

    [Authored]
    private string constructionMailLayout = "";

    private FarmingWorldEntity? m_ConstructVendor;
    private FarmingCurrencyBundle? m_BuyPrice;
    private bool m_IsConstructed;

    public string BuildingID => m_BuildingID;
    /// <summary>
    /// Parsed on first read and kept until OnStart drops it.
    /// </summary>
    public FarmingCurrencyBundle BuildingBuyPrice => m_BuyPrice ??= FarmingCurrencyBundle.Parse(m_BuildingBuyPrice);
    public WiredEvent OnBuildingConstructed => m_BuildingConstructed;
    public MarkerRect? MarkerRect => Get<MarkerRect>();

    /// <summary>
    /// m_StartConstructed wins: with it set, the answer stays true even after Initialize(false).
    /// </summary>
    public bool IsConstructed() => m_StartConstructed || m_IsConstructed;

    /// <summary>Takes the saved construction state.</summary>
    public void Initialize(bool constructed)
    {
        m_IsConstructed = constructed;
        UpdateArt();
    }

    public void Construct()
    {
        // Set first, because UpdateArt and SpawnClosedSigns both read it.
        m_IsConstructed = true;
        FarmingWorldBuildingStateData.MarkAsConstructed(this);
        if (constructionMailLayout.Length > 0)
        {
            SendMail(BuildersMailLayout);
            SendMail(constructionMailLayout);
        }

        UpdateArt();
        SpawnClosedSigns();
        // Raised last, so listeners, among them a registered character, find the art and signs
        // already updated.
        m_BuildingConstructed.Invoke();
    }

    protected override void OnWake()
    {
        m_IsConstructed = m_StartConstructed;
        FarmingWorldBuildingStateData.RegisterBuilding(this);
    }

    protected override void OnStart()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        // A price read before the remote parameters were applied may be out of date, so the next
        // read parses the string again.
        m_BuyPrice = null;
        var streamer = m_ConstructedArt?.GetInChildren<FarmingContentStreamer>(includeInactive: true);
        streamer?.OnContentInstanced.Add(SettleAnimator);
        FarmingTimeOfDay.OnStageBegin += OnStageBegin;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed building.
    /// </summary>
    protected override void OnDestroy() => FarmingTimeOfDay.OnStageBegin -= OnStageBegin;

    private static void SendMail(string layout) =>
        FarmingMailManager.CreateMail(new FarmingMailData { LayoutID = layout, Date = FarmingDate.Current });

    private void UpdateArt()
    {
        var isBuilt = IsConstructed();
        m_ConstructedArt?.SetActive(isBuilt);
        m_UnderConstructionArt?.SetActive(!isBuilt);

        // The construction entity is kept only while the building is unbuilt. The IsAlive check
        // keeps repeated calls from spawning a second one.
        if (isBuilt)
            m_ConstructVendor.OrNull?.Destroy();
        else if (m_ConstructorPosition is not null && !m_ConstructVendor.IsAlive)
            m_ConstructVendor = World.SpawnDetachedEntity(
                m_ConstructSignEntityID,
                m_ConstructorPosition.Position,
                forceNonPersistent: true
            );
    }
}
