namespace Ferrowyn.Game.Social;

/// <summary>Founds a clan for gold, or lets its master change its description, type and country.</summary>
/// <remarks>
/// What is sent is always what the two drop-downs show, so a first opening to edit, whose presets come before the
/// dialog's first frame, saves the clan's own type and country.
/// </remarks>
public sealed partial class DialogClanCreate : Dialog
{
    public const string CostVariable = "ClanCreateCostGold";

    /// <summary>The option of the country drop-down that stands for none.</summary>
    private const int WorldWideOption = 0;

    private TextField inputFieldName = null!;
    private TextField inputFieldDescription = null!;
    private Label textCost = null!;
    private SceneObject buttonOK = null!;
    private SceneObject buttonEdit = null!;

    /// <summary>Read once, when the dialog first opens.</summary>
    private int costGold;

    /// <summary>The description of the clan being edited, which is sent again when the master types no other.</summary>
    private string editedDescription = "";

    /// <summary>The codes of the country drop-down's options after the first, in their order.</summary>
    public List<string> countryCodeIndices { get; } = [];

    public Dropdown dropdownType { get; private set; } = null!;

    public Dropdown dropdownCountry { get; private set; } = null!;

    /// <summary>The type that the drop-down shows: 0 public, 1 private.</summary>
    public int SelectedType => dropdownType.Value;

    /// <summary>The code of the country that the drop-down shows; empty for worldwide.</summary>
    public string SelectedCountry =>
        dropdownCountry.Value > WorldWideOption ? countryCodeIndices[dropdownCountry.Value - 1] : "";

    private static User Mine => App.Instance.mine;

    /// <summary>The founding of a clan.</summary>
    /// <param name="clear">False keeps what was typed, as after a refusal.</param>
    public new void Show(bool clear = true)
    {
        InitializeDropdowns();
        Util.UI.SetText(Object, ClanParts.TextTitle, L.Get("Create"));
        Util.UI.SetText(Object, ClanParts.TextMessage, L.Get("Clan Description"));
        Util.UI.SetText(Object, ClanParts.TextInputName, L.Get("Name"));
        Util.UI.SetText(Object, ClanParts.TextInputDescription, L.Get("Description"));
        Util.UI.SetText(buttonEdit, ThemeParts.Text, L.Get("OK"));
        if (clear)
            (inputFieldName.Text, inputFieldDescription.Text) = ("", "");

        buttonOK.Active = true;
        buttonEdit.Active = false;
        inputFieldName.ReadOnly = false;
        SetPlaceholders("", "");
        base.Show();
    }

    /// <summary>The editing of the player's clan, which starts from its present description, type and country.</summary>
    public void ShowEdit(string? clanname, string? desc, int type, string? country)
    {
        InitializeDropdowns();
        base.Show();
        buttonOK.Active = false;
        buttonEdit.Active = true;
        Util.UI.SetText(Object, ClanParts.TextTitle, L.Get("Edit"));
        inputFieldName.ReadOnly = true;

        // The present texts show behind empty fields, so that nothing left from an earlier visit is sent.
        (inputFieldName.Text, inputFieldDescription.Text) = ("", "");
        SetPlaceholders(clanname, desc);
        editedDescription = desc ?? "";

        var position = string.IsNullOrEmpty(country) ? -1 : countryCodeIndices.IndexOf(country);
        dropdownCountry.Value = position + 1;
        dropdownType.Value = type;
    }

    protected override void OnCreate()
    {
        inputFieldName = Object.Part<TextField>(ClanParts.InputFieldName);
        inputFieldDescription = Object.Part<TextField>(ClanParts.InputFieldDescription);
        textCost = Object.Part<Label>(ClanParts.TextCost);
        buttonOK = Object.Part(ClanParts.ButtonOK);
        buttonEdit = Object.Part(ClanParts.ButtonEdit);
        dropdownType = Object.Part<Dropdown>(ClanParts.DropdownType);
        dropdownCountry = Object.Part<Dropdown>(ClanParts.DropdownCountry);
        InitializeDropdowns();

        // Bound at once, so that the presets of a first opening to edit tell the type as a choice would.
        dropdownType.Changed += TellType;
    }

    protected override void OnStart()
    {
        costGold = Variables.Instance.To<int>(CostVariable);
        textCost.Text = Util.String.ResourceFormat(costGold);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(buttonOK, Create);
        Util.UI.SetButtonListener(buttonEdit, Edit);
    }

    /// <summary>Fills the drop-downs in the language of the moment. The type and country that they show stay.</summary>
    public void InitializeDropdowns()
    {
        var country = SelectedCountry;
        for (var i = 0; i < CountryCode.Count; i++)
            CountryCode.SetAt(i, L.Get(CountryCode.GetAt(i).Key));

        var comparer = StringComparer.Create(GameLoop.Current.Host.Culture, ignoreCase: false);
        var sorted = CountryCode.OrderBy(entry => entry.Value, comparer).ToList();

        Util.UI.SetText(Object.Part(ClanParts.Type), ThemeParts.Text, L.Get("ClanType"));
        dropdownType.ReplaceOptions(L.Fix(L.Get("ClanType.Public")), L.Fix(L.Get("ClanType.Private")));

        // The countries are sorted by their names, so the one shown is found again by its code.
        Util.UI.SetText(Object.Part(ClanParts.Country), ThemeParts.Text, L.Get("Country"));
        countryCodeIndices.Clear();
        countryCodeIndices.AddRange(sorted.Select(entry => entry.Key));
        dropdownCountry.ReplaceOptions([L.Fix(L.Get("WorldWide")), .. sorted.Select(entry => entry.Value)]);
        dropdownCountry.Value = country.Length == 0 ? WorldWideOption : countryCodeIndices.IndexOf(country) + 1;
    }

    private static void TellType(int type) =>
        Toast.Instance.Add(L.Get(type != 0 ? "ClanType.Private.Description" : "ClanType.Public.Description"));

    private void SetPlaceholders(string? name, string? description)
    {
        inputFieldName.Object.Part<Label>(ThemeParts.Placeholder).Text = name;
        inputFieldDescription.Object.Part<Label>(ThemeParts.Placeholder).Text = description;
    }

    private void Create()
    {
        if (inputFieldName.Text.Length == 0)
        {
            inputFieldName.Object.Part<Label>(ThemeParts.Placeholder).Text = L.Get("Name");
            return;
        }

        SimpleAudioClips.Instance.Play("ui_collect_gold");
        var (name, description, type, country) =
            (inputFieldName.Text, inputFieldDescription.Text, SelectedType, SelectedCountry);

        // Gems that made up for missing gold are put back with the gold, should the server refuse.
        Mine.PayAhead(new Resource(costGold), (_, refund) =>
            Api.Instance.CreateClan(name, description, type, country, (code, _, clan) =>
            {
                if (code != Api.Results.SUCCESS || clan is null)
                {
                    refund();
                    Show(clear: false);
                    if (code == Api.Results.BAD_WORD)
                        Toast.Instance.Error(L.Get("Toast:Bad word included."));
                    else
                        Toast.Instance.Add(code);

                    return;
                }

                DialogClan.RecordMembership(clan, Clan.MemberLevel.Master);
                HideAll();
                UI.Instance.dialogClanTimeline.Show(clan.cuid ?? "", clan.name);
            }));
        Hide();
    }

    private void Edit()
    {
        var typed = inputFieldDescription.Text;
        var description = typed.Length > 0 ? typed : editedDescription;
        Api.Instance.EditClan(description, SelectedType, SelectedCountry, (code, _, clan) =>
        {
            if (code != Api.Results.SUCCESS || clan is null)
            {
                Toast.Instance.Add(code);
                return;
            }

            DialogClan.RecordMembership(clan, Clan.MemberLevel.Master);
            Hide();
            UI.Instance.dialogClan.Show(clan);
            UI.Instance.dialogClanTimeline.UpdateInfo(clan);
            Toast.Instance.Add(L.Get("Saved"));
        });
    }
}
