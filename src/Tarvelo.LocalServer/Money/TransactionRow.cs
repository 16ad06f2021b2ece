using System.Text.Json.Serialization;
using Tarvelo.LocalServer.Configuration;

namespace Tarvelo.LocalServer.Money;

/// <summary>A row of the four money histories, and the answer about one order. What does not apply to a kind is empty.</summary>
sealed record TransactionRow(string OrderId, string Amount, string CreatedAt, string Status)
{
    public string Currency => ServerConfig.Currency;
    public string Type { get; init; } = "";
    public string TxnMode { get; init; } = "";
    public string PaymentMode { get; init; } = "";
    public string PayoutType { get; init; } = "";
    public string TournamentId { get; init; } = "";
    public string GstAmount { get; init; } = "";
    public string GstPercentage { get; init; } = "";
    public string InvoiceUrl { get; init; } = "";

    /// <summary>The amount less GST. The key is misspelt on the wire.</summary>
    [JsonPropertyName("depoisitedAmount")]
    public string DepositedAmount { get; init; } = "";

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public object? TaxCalculationData { get; init; }
}
