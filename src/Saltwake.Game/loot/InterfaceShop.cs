using Saltwake.Engine;

/// <summary>The shop's screen: greeting and farewell, the stock cases, the selected item's details, buying.</summary>
public sealed class InterfaceShop : Component
{
    public static InterfaceShop? Instance;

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
    public int m_CurrentSelectedIndex;
    public AudioClip? buySound;
    public AudioSource? audioSource;

    public void ActiveDialogueLuck() => throw new NotImplementedException();

    public void ActiveDialogueLVL() => throw new NotImplementedException();

    public void ShowDialogue() => throw new NotImplementedException();

    public void ResetDialogue() => throw new NotImplementedException();

    public void ClearListItem() => throw new NotImplementedException();

    public void AddItem(GameItem item) => throw new NotImplementedException();

    public void SwitchObject(int slot) => throw new NotImplementedException();

    public void SetUIText() => throw new NotImplementedException();

    public void UpdateInterface() => throw new NotImplementedException();

    public void ResetInterface() => throw new NotImplementedException();

    public void BuyItem() => throw new NotImplementedException();

    public void ActiveShop() => throw new NotImplementedException();

    public void LeaveShop() => throw new NotImplementedException();

    public void PlayAnimCase(Animator animator) => animator.SetTrigger("buy");

    public void SetWording(UIText text, string? value) => throw new NotImplementedException();
}
