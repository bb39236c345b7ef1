namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>A look for the mailbox.</summary>
public sealed class MailboxCosmeticsSettings : StreamableCosmeticsSettings;
