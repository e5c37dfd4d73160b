namespace Game;

/// <summary>Display language; value names are the locale part of wording resource paths.</summary>
public enum Language
{
    EN,
    FR,
    POR,
    ES,
}
