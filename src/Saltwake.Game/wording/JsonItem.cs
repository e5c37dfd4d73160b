namespace Wording;

/// <summary>Root of the item resource once wrapped.</summary>
public sealed class JsonItem
{
    public ItemWording[] result = [];
}
