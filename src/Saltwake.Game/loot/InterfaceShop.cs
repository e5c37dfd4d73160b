/*
 * Runs the shop screen from the stock list m_Item and the index m_CurrentSelectedIndex, which the
 * drawing and buying code share. ShopManager empties the list with ClearListItem, fills it through
 * AddItem, then calls SwitchObject(0) and SetUIText. SwitchObject writes the details of the chosen
 * item once. While the buying panel is active, Update refreshes quantities and the grey cover
 * every frame, so BuyItem needs no redraw of its own. The greeting and farewell texts are prepared
 * before their panels show; ActiveShop then swaps the greeting for the buying panel, and LeaveShop
 * swaps that for the farewell.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Game;
using Saltwake.Engine;

/// <summary>The shop's screen: greeting and farewell, the stock cases, the selected item's details, buying.</summary>
public sealed class InterfaceShop : Component
{
    private const float GreetingLeaveSeconds = 0.5f;

    public static InterfaceShop? Instance;

    /// <summary>
    /// The index here is the slot used for cases, icons and quantity labels, so the order matters.
    /// ShopManager adds nothing for a position without an item, and later items then move up: with
    /// no weapon, the first relic takes slot 1.
    /// </summary>
    public List<GameItem> m_Item = [];
    public UIImage[] m_Cases = [];
    public SceneObject[] m_Contour = [];
    public UIImage[] m_Icons = [];
    public UIText[] m_ItemQuantity = [];
    public Rgba m_ColorBase = Rgba.Hex("#ffd27a");
    public UIText? m_ItemName;
    public UIText? m_ItemDesc;
    public UIText? m_ItemDescEffect;
    public UIText? m_Price;
    public UIText? m_Promotion;
    public UIText? m_Attack;
    public UIText? m_Life;
    public UIText? m_Special;
    public ArrowShop? m_AttackArrow;
    public SceneObject? m_DialogueLuck;
    public UIText? m_DialogueLuck_T;
    public SceneObject? m_DialoguePopup;
    public UIText? m_DialoguePopup_T;
    public SceneObject? m_ShopBuy;
    public SceneObject? m_BtnGray;
    /// <summary>
    /// SwitchObject stores any value here, even one outside the stock, so readers check the range
    /// or go through Selected.
    /// </summary>
    public int m_CurrentSelectedIndex;
    public AudioClip? buySound;
    public AudioSource? audioSource;

    /// <summary>The greeting by the run's luck: L4 at 9, L3 from 6, L2 from 3, L1 below.</summary>
    public static DialogueId GreetingId(int luck) => luck == 9 ? DialogueId.L4 : luck >= 6 ? DialogueId.L3 : luck >= 3 ? DialogueId.L2 : DialogueId.L1;

    public GameItem? Selected => ItemAt(m_CurrentSelectedIndex);

    /// <summary>
    /// Gives null for a slot outside the list and for an item that no longer exists, so callers
    /// need only a null test.
    /// </summary>
    public GameItem? ItemAt(int slot) => slot >= 0 && slot < m_Item.Count && m_Item[slot].Exists() ? m_Item[slot] : null;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    /// <summary>While buying: the details follow the selected item, and the grey cover shows when it cannot be bought.</summary>
    protected override void Update()
    {
        if (m_ShopBuy is not { ActiveInHierarchy: true })
        {
            return;
        }

        var item = Selected;
        if (item is null || item.Quantity <= 0)
        {
            ResetInterface();
        }
        else
        {
            UpdateInterface();
        }

        // Asked again each frame, so the cover follows a purchase or a change of selection; an
        // empty slot counts as not buyable.
        m_BtnGray?.SetActive(item is null || !item.CanBePurchased());
    }

    /// <summary>Prepares the greeting by luck and the farewell of the level.</summary>
    public void ActiveDialogueLuck()
    {
        var luck = GameManager.Instance.Exists() ? GameManager.Instance.Luck : 0;
        ShowOneLine(m_DialogueLuck_T, DialogueType.Luck, GreetingId(luck));
        ActiveDialogueLVL();
    }

    /// <summary>
    /// The line is drawn here but seen only once LeaveShop shows the popup. Without a game manager
    /// the popup keeps its earlier text.
    /// </summary>
    public void ActiveDialogueLVL()
    {
        if (GameManager.Instance.Exists())
        {
            ShowOneLine(m_DialoguePopup_T, DialogueType.Shop, GameManager.Instance.GetDialID());
        }
    }

    public void ShowDialogue()
    {
        m_DialogueLuck?.SetActive(true);
        m_DialoguePopup?.SetActive(false);
    }

    public void ResetDialogue()
    {
        m_DialogueLuck?.SetActive(false);
        m_DialoguePopup?.SetActive(false);
    }

    /// <summary>Forgets the stock; the cases show no icon until the new stock comes.</summary>
    public void ClearListItem()
    {
        m_Item.Clear();
        foreach (var icon in m_Icons)
        {
            icon.SceneObject.SetActive(false);
        }
    }

    public void AddItem(GameItem item)
    {
        m_Item.Add(item);
        var slot = m_Item.Count - 1;
        // An item beyond the last icon still joins the stock, only without a picture.
        if (slot < m_Icons.Length)
        {
            m_Icons[slot].Sprite = ItemIcon.WithWarning(Host, item.ItemId);
            m_Icons[slot].SceneObject.SetActive(true);
        }
    }

    /// <summary>Selects a case and shows what it holds; an empty case clears the details.</summary>
    public void SwitchObject(int slot)
    {
        m_BtnGray?.SetActive(false);
        for (var i = 0; i < m_Cases.Length; i++)
        {
            m_Cases[i].Color = Rgba.White;
        }

        foreach (var contour in m_Contour)
        {
            contour.SetActive(false);
        }

        if (slot >= 0 && slot < m_Cases.Length)
        {
            m_Cases[slot].Color = m_ColorBase;
        }

        if (slot >= 0 && slot < m_Contour.Length)
        {
            m_Contour[slot].SetActive(true);
        }

        // Set before Selected is read, because Selected and ResetInterface both work from this
        // index; set later, they would act on the previous case.
        m_CurrentSelectedIndex = slot;
        if (Selected is not { Quantity: >= 1 } item)
        {
            ResetInterface();
            return;
        }

        var discount = PlayerData.Instance.Exists() ? PlayerData.Instance.ShopPercentPromotion : 0;
        m_Promotion?.Text = discount > 0 ? Interface.TooltipTexts.Format(UiWord.ShopDiscount, discount) : "";
        // ShopManager has already taken the discount off: a price of 200 at 15 percent arrives
        // here as 170. Subtracting it again would count it twice.
        m_Price?.Text = item.Price.ToString(CultureInfo.InvariantCulture);
        m_AttackArrow?.ShowArrow(item);
        m_Attack?.Text = item.Attack;
        m_Life?.Text = item.Life;
        m_Special?.Text = item.Special;
        if (m_ItemDesc is not null)
        {
            SetWording(m_ItemDesc, item.Story);
        }

        if (m_ItemDescEffect is not null)
        {
            SetWording(m_ItemDescEffect, item.Description);
        }

        m_ItemName?.Text = item.NameItem;
    }

    /// <summary>Every case's label shows its item's quantity.</summary>
    public void SetUIText()
    {
        for (var i = 0; i < m_Item.Count && i < m_ItemQuantity.Length; i++)
        {
            if (m_Item[i].Exists())
            {
                m_ItemQuantity[i].Text = Quantity(m_Item[i]);
            }
        }
    }

    public void UpdateInterface()
    {
        // A non-null Selected already proves the index is not negative, so only the upper bound is
        // tested.
        if (Selected is { } item && m_CurrentSelectedIndex < m_ItemQuantity.Length)
        {
            m_ItemQuantity[m_CurrentSelectedIndex].Text = Quantity(item);
        }

        SetUIText();
    }

    public void ResetInterface()
    {
        m_ItemName?.Text = "";
        m_ItemDescEffect?.Text = "";
        m_Price?.Text = "";
        m_Promotion?.Text = "";
        if (m_CurrentSelectedIndex >= 0 && m_CurrentSelectedIndex < m_ItemQuantity.Length)
        {
            m_ItemQuantity[m_CurrentSelectedIndex].Text = "0";
        }
    }

    public void BuyItem()
    {
        // The grey cover is only a display, so the purchase is tested again here; a refused one
        // spends nothing and plays no sound.
        if (Selected is not { } item || !item.CanBePurchased())
        {
            return;
        }

        item.Buy();
        if (audioSource.Exists() && buySound is not null)
        {
            audioSource.PlayOneShot(buySound);
        }
    }

    /// <summary>The greeting goes and the buying panel comes.</summary>
    public void ActiveShop() => StartCoroutine(OpenBuying());

    public void LeaveShop()
    {
        m_ShopBuy?.SetActive(false);
        m_DialoguePopup?.SetActive(true);
    }

    public void PlayAnimCase(Animator animator) => animator.SetTrigger("buy");

    /// <summary>One line per comma-separated piece of the value; nothing for an empty value.</summary>
    public void SetWording(UIText text, string? value)
    {
        // Without this test an empty string would split into one empty piece and leave a blank
        // line. "a,b" becomes "a" and "b", each ending in a line break; spaces after a comma are
        // kept.
        if (string.IsNullOrEmpty(value))
        {
            text.Text = "";
            return;
        }

        var lines = new StringBuilder();
        foreach (var piece in value.Split(','))
        {
            lines.Append(piece).Append('\n');
        }

        text.Text = lines.ToString();
    }

    private static string Quantity(GameItem item) => item.Quantity.ToString(CultureInfo.InvariantCulture);

    /// <summary>One of the dialogue's lines, picked at random.</summary>
    private void ShowOneLine(UIText? text, DialogueType type, DialogueId id)
    {
        if (text is null || !WordingManager.Instance.Exists())
        {
            return;
        }

        var messages = WordingManager.Instance.GetDialogue(type, id).Messages;
        // A dialogue without messages leaves the old text, as there is no index to draw.
        if (messages.Length > 0)
        {
            text.Text = messages[Host.Random.Range(0, messages.Length)];
        }
    }

    private IEnumerator OpenBuying()
    {
        m_DialogueLuck?.GetComponent<Animator>()?.SetTrigger("next");
        // Gives the "next" animation time to play; hiding the greeting at once would cut it off.
        yield return new WaitForSeconds(GreetingLeaveSeconds);
        m_DialogueLuck?.SetActive(false);
        m_ShopBuy?.SetActive(true);
    }
}
