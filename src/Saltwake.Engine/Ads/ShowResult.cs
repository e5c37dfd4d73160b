namespace Saltwake.Engine;

/// <summary>How a rewarded advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
