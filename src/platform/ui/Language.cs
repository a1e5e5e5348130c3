/*
 * Selects a label's wording; Chinese falls back to the default wording.
 */
namespace Mishap.Platform.Ui;

public enum Language { English, Chinese }
