/*
 * Carries a postal address, whose parts may each be null, and the request wrapping it.
 */
namespace Tarvelo.Model.Account;

public sealed class AddressVo
{
    public string? address1;
    public string? address2;
    public string? city;
    public string? postalCode;
    public string? state;
    public string? country;
}

public sealed class SendAddressRequestVo
{
    public AddressVo address = new();
}
