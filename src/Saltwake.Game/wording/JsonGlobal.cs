namespace Wording;

/// <summary>Root of the global resource once wrapped.</summary>
public sealed class JsonGlobal
{
    public Word[] result = [];
}
