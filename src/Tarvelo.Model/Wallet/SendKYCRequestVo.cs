/*
 * Carries a KYC submission as a list of form sections, ready for adding to.
 */
namespace Tarvelo.Model.Wallet;

public sealed class SendKYCRequestVo
{
    public List<FormSection> formData = [];
}
