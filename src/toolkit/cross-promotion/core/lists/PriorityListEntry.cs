using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Lists;

public enum UserType
{
    NotPaying,
}

/// <summary>The lists of one kind of user.</summary>
public sealed class UserTypeList
{
    public UserType userType;
    public List<PriorityListEntry> languages = [];
}

/// <summary>The apps of one language, the most important first. Without a language it is the standard list.</summary>
public sealed class PriorityListEntry
{
    public VornAppUILang language;
    public List<TagInfo> tags = [];
}
