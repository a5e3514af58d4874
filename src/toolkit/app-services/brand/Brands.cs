using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations.Brands;

// The publisher's values go here. Until it has some, they lie under domains that are reserved for examples.

public sealed class ConfigQuil() : BaseConfig(VornAppBrand.QUIL, "Quil", "quil.example.com")
{
    public override string OvhStorageAccount => SharedAccount;
}

public sealed class ConfigQuilDrelm() : BaseConfig(VornAppBrand.QUILDRELM, "Quil Drelm", "drelm.example.net")
{
    public override string OvhStorageAccount => SharedAccount;
}

public sealed class ConfigQuilOU() : BaseConfig(VornAppBrand.QUILOU, "Quil OU", "quilou.example")
{
    public override string OvhStorageAccount => SharedAccount;
}

public sealed class ConfigPlimSapiro() : BaseConfig(VornAppBrand.PLIMSAPIRO, "Plim Sapiro", "plimsapiro.example.org");
