using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.ApplicationSettings;

/// <summary>Answers the brand of the project settings.</summary>
public sealed class BrandHolder(PrjSettings settings) : IBrandHolder
{
    public VornAppBrand Brand => settings.Brand;
}
