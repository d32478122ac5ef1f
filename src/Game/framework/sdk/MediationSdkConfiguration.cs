namespace ArenaBrawl;

/// <summary>The configuration a mediation SDK reports once initialised: the user's country (ISO 3166 alpha-2) and consent geography.</summary>
public sealed record MediationSdkConfiguration(string CountryCode, ConsentFlowUserGeography ConsentFlowUserGeography);
