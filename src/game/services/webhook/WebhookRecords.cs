namespace Vantolo.Game;

/// <summary>A message for a webhook. Fields without a value are not sent.</summary>
public struct DiscordMessage
{
    public string? Content;
    public bool TTS;
    public string? Username;
    public string? AvatarUrl;
    public List<DiscordEmbed>? Embeds;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>A card within a message.</summary>
public struct DiscordEmbed
{
    public string? Title;
    public string? Description;
    public string? Url;
    public DateTimeOffset? Timestamp;
    public Color? Color;
    public EmbedFooter? Footer;
    public EmbedMedia? Image;
    public EmbedMedia? Thumbnail;
    public EmbedMedia? Video;
    public EmbedProvider? Provider;
    public EmbedAuthor? Author;
    public List<EmbedField>? Fields;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>The last line of a card.</summary>
public struct EmbedFooter
{
    public string? Text;
    public string? IconUrl;
    public string? ProxyIconUrl;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>A picture or video on a card.</summary>
public struct EmbedMedia
{
    public string? Url;
    public string? ProxyUrl;
    public int? Height;
    public int? Width;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>Where a card's content comes from.</summary>
public struct EmbedProvider
{
    public string? Name;
    public string? Url;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>Who a card is by.</summary>
public struct EmbedAuthor
{
    public string? Name;
    public string? Url;
    public string? IconUrl;
    public string? ProxyIconUrl;

    public override readonly string ToString() => Utils.StructToJson(this);
}

/// <summary>A titled value on a card.</summary>
public struct EmbedField
{
    public string? Name;
    public string? Value;
    public bool InLine;

    public override readonly string ToString() => Utils.StructToJson(this);
}
