/*
 * Carries a deposit from order to credit and invoice. CreateOrder stores a pending order and
 * answers with a UPI link that holds the address of its payment routes; Conclude then closes the
 * order as paid or failed, and Credit books a paid one in the ledger. Expiry is not written to the
 * order: StatusAt works it out from the clock, so code that asks whether an order still waits must
 * go through it and not through Status. Map has to run once before requests arrive, as
 * LocalBackend does while it is built.
 */
using System.Text.Json.Serialization;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Pages;

namespace Tarvelo.LocalServer.Money;

/// <summary>Adding money: coupons, orders, the stand-in payment gateway, the deposit history and invoices.</summary>
sealed class DepositRoutes(LocalBackend server)
{
    /// <summary>No bank has this handle, so a real UPI app that scans the link cannot pay it.</summary>
    public const string Payee = "play-money@tarvelo.invalid";

    /// <summary>Orders that may wait for payment at once, for each account.</summary>
    public const int MostPending = 5;

    /// <summary>Orders that ended unpaid, declined or expired, that are kept for each account's history; older ones are forgotten.</summary>
    public const int MostUnpaidKept = 20;

    const decimal LargestDeposit = 100_000;
    const int OrderDigits = 12;

    readonly StoredSet<DepositOrder> orders = server.Store.Set<DepositOrder>("deposits");
    readonly Ledger ledger = server.Ledger;

    DateTimeOffset Now => server.Clock.Now;

    public void Map()
    {
        server.Api.Get("/users/available/coupons", (account, request) =>
            request.Page(Coupon.All.Where(coupon => coupon.IsOpenTo(account.Id, ledger, Now)), coupon => coupon.Show(Now)));
        server.Api.Get("/users/coupon/{code}", LookUpCoupon);
        server.Api.Post("/deposit/create-order", CreateOrder);
        server.Api.Get("/deposit/get-order-status/{id}", (account, request) => Row(Find(request.Route["id"], account)));
        server.Api.Get("/transactions/deposit", (account, request) =>
            request.Page(orders.All.Where(order => order.UserId == account.Id).Reverse().SelectMany(Rows), row => row));
        server.Api.Post("/transactions/generate-invoice", RequestInvoice);
        server.Api.MapOpen("GET", "/invoices/{key}", Invoice);

        // The UPI app's side, which the game plays on the payer's behalf, with the payer's token.
        server.Api.Post("/local/payments/{id}/pay", (account, request) => Conclude(account, request.Route["id"], DepositOrder.Paid));
        server.Api.Post("/local/payments/{id}/decline", (account, request) =>
            Conclude(account, request.Route["id"], DepositOrder.Failed));
    }

    object LookUpCoupon(Account account, ApiRequest request)
    {
        var coupon = Coupon.Find(request.Route["code"]) ?? throw ApiException.NotFound("This coupon code is invalid");
        ApiException.Require(coupon.IsOpenTo(account.Id, ledger, Now), "You have already used this coupon this month");
        return coupon.Show(Now);
    }

    /// <summary>
    /// Nothing is credited here; the order only waits, and money moves when Conclude marks it paid.
    /// </summary>
    object CreateOrder(Account account, ApiRequest request)
    {
        var asked = request.Read<OrderRequest>();
        // Null becomes zero, which the range check below refuses along with amounts that are too
        // large.
        var amount = Formats.WholeRupees(asked.Amount) ?? 0;
        ApiException.Require(amount is > 0 and <= LargestDeposit, $"You can add whole rupees from ₹1 to ₹{LargestDeposit}");
        ApiException.Require(asked.Currency == ServerConfig.Currency, "Only INR is accepted");
        // Runs before the save, so the new order is not counted among those waiting: with four
        // pending a fifth is accepted, and with five the request is refused.
        Tidy(account);
        // An unknown promo code is stored as null and the order goes ahead without cashback. A
        // known one is stored in the coupon's own spelling, whatever case the player typed.
        var order = orders.Save(new($"D{Ids.Unguessable(OrderDigits)}", account.Id, amount, Coupon.Find(asked.PromoCode)?.Code, Now));
        // Escaped because a whole address is nested as one query value inside the UPI link.
        var gateway = Uri.EscapeDataString($"{server.BaseUrl}/local/payments/{order.Id}");
        return new
        {
            payment_url = $"upi://pay?pa={Payee}&pn=Tarvelo%20play%20money&am={amount.ToText()}&cu=INR&tr={order.Id}&url={gateway}",
            order_id = order.Id,
        };
    }

    /// <summary>Makes room for one more order of the account, or refuses it while too many wait for payment.</summary>
    void Tidy(Account account)
    {
        var mine = orders.All.Where(order => order.UserId == account.Id).ToList();
        var pending = mine.FindAll(order => order.StatusAt(Now) == DepositOrder.Pending);
        // The wait is what remains of the first pending order's fifteen minutes: placed four
        // minutes ago, it gives eleven.
        if (pending.Count >= MostPending)
            throw ApiException.TooMany($"You have {pending.Count} payments waiting.", pending[0].At + DepositOrder.TimeToPay - Now);
        var unpaid = mine.FindAll(order => order.StatusAt(Now) == DepositOrder.Failed);
        // Drops from the front of the list: with 23 unpaid orders the first three go, and with 20
        // or fewer the slice is empty.
        unpaid[..Math.Max(0, unpaid.Count - MostUnpaidKept)].ForEach(orders.Remove);
    }

    /// <summary>
    /// Can be repeated: paying a paid order again answers success without a second credit, because
    /// only a pending order enters the block. An order that ended the other way, or expired before
    /// payment, gives 409.
    /// </summary>
    object Conclude(Account payer, string id, string status)
    {
        var order = Find(id, payer);
        if (order.StatusAt(Now) == DepositOrder.Pending)
        {
            order.Status = status;
            orders.Save(order);
            if (status == DepositOrder.Paid)
                Credit(order);
        }
        return order.StatusAt(Now) == status ? new { status } : throw new ApiException(409, "This order is closed");
    }

    /// <summary>
    /// Books the whole amount to the main wallet in two entries: an order of 128 gives 100 as the
    /// deposit and 28, equal to its GST, as the reward. Conclude calls this only on the change from
    /// pending to paid, which keeps each order to one Deposit entry, as the ledger's
    /// CheckInvariants demands.
    /// </summary>
    void Credit(DepositOrder order)
    {
        ledger.Post(order.UserId, EntryKind.Deposit, new(Main: order.Net), order.Id);
        ledger.Post(order.UserId, EntryKind.DepositReward, new(Main: order.Gst), order.Id);

        // Judged at payment, since several open orders may carry the same coupon.
        if (Coupon.Find(order.PromoCode) is { } coupon && coupon.IsOpenTo(order.UserId, ledger, Now)
            && coupon.CashbackOn(order.Amount) is > 0 and var cashback)
            ledger.Post(order.UserId, EntryKind.CouponBonus, new(Bonus: cashback), coupon.Code);
    }

    /// <summary>
    /// Another player's order gets the same answer as a missing one, so the reply does not reveal
    /// that it exists.
    /// </summary>
    DepositOrder Find(string? id, Account? owner = null) =>
        orders.Find(id) is { } order && (owner is null || owner.Id == order.UserId)
            ? order
            : throw ApiException.NotFound("No such order");

    IEnumerable<TransactionRow> Rows(DepositOrder order)
    {
        // A paid order fills two rows of the history, the reward above the deposit; others fill
        // one.
        if (order.Status == DepositOrder.Paid)
            yield return new(order.Id, order.Gst.ToText(), order.At.ToIso(), order.Status) { TxnMode = "depositReward" };
        yield return Row(order);
    }

    /// <summary>
    /// Shows the amount with GST and its two parts beside it. An order past its time reads as
    /// failed here even while its stored status is pending.
    /// </summary>
    TransactionRow Row(DepositOrder order) => new(order.Id, order.Amount.ToText(), order.At.ToIso(), order.StatusAt(Now))
    {
        TxnMode = "deposit",
        PaymentMode = "UPI",
        DepositedAmount = order.Net.ToText(),
        GstAmount = order.Gst.ToText(),
        GstPercentage = DepositOrder.GstPercentage.ToText(),
        InvoiceUrl = order.InvoiceKey is null ? "" : $"{server.BaseUrl}/invoices/{order.InvoiceKey}",
    };

    object RequestInvoice(Account account, ApiRequest request)
    {
        var order = Find(request.Read<InvoiceRequest>().OrderId, account);
        ApiException.Require(order.Status == DepositOrder.Paid, "Only a paid order has an invoice");
        // A repeated request keeps the key already given, so an invoice link handed out earlier
        // still opens.
        order.InvoiceKey ??= server.Ids.Next();
        return Row(orders.Save(order));
    }

    /// <summary>
    /// Mapped as an open route and given no account, so the key in the address alone picks the
    /// order.
    /// </summary>
    ApiResponse Invoice(ApiRequest request)
    {
        var order = orders.All.FirstOrDefault(each => each.InvoiceKey == request.Route["key"])
            ?? throw ApiException.NotFound("No such invoice");
        return Site.Page($"Invoice {order.Id}", $"Date: {order.At.StartOfDay():dd-MM-yyyy}", $"Deposit: ₹{order.Net.ToText()}",
            $"GST at {DepositOrder.GstPercentage}%: ₹{order.Gst.ToText()}", $"Total: ₹{order.Amount.ToText()}",
            "This was play money. Nothing was paid, and this is no tax document.");
    }

    /// <summary>
    /// The attribute fixes the capital in Amount, whatever naming policy the serializer applies to
    /// the other two.
    /// </summary>
    sealed record OrderRequest([property: JsonPropertyName("Amount")] string? Amount, string? Currency, string? PromoCode);

    sealed record InvoiceRequest(string? OrderId);
}
